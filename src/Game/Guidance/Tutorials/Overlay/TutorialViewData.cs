namespace Brisketvale.Game.Guidance;

/// <summary>What the tutorial overlay shows for one step. Offsets and sizes are in interface pixels.</summary>
public sealed record TutorialViewData
{
    /// <summary>An invisible sheet keeps taps from the game.</summary>
    public bool blockBG { get; init; } = true;
    public bool showBlackBG { get; init; } = true;
    public bool blockBlackBG { get; init; } = true;
    public bool getTapFromScreen { get; init; }

    public bool showMsg { get; init; } = true;
    public Vector2 msgOffset { get; init; }
    public Node? transformMsgTarget { get; set; }

    /// <summary>The size of the message box.</summary>
    public Vector2 transformMsgScale { get; init; } = new(1200, 325);
    public bool hasScale { get; init; }
    public Vector2 scaleValue { get; init; } = Vector2.One;

    /// <summary>The message's key in the text tables, after "TutorialData/".</summary>
    public string? msgTerm { get; set; }
    public bool showTapToContinue { get; init; }
    public bool isShowChef { get; init; } = true;

    public bool showCircle { get; init; } = true;
    public bool showCircleRing { get; init; } = true;
    public Node? transformCircleTarget { get; set; }
    public Vector2 circleOffset { get; init; }
    public Vector2 circleScale { get; set; } = Vector2.One;

    public bool showSecondaryCircle { get; init; }
    public Node? transformSecondaryCircleTarget { get; set; }
    public Vector2 secondaryCircleScale { get; init; } = Vector2.One;

    public bool showHand { get; init; } = true;
    public bool flipHand { get; init; }
    public Vector2 handOffset { get; init; }
    public Vector2 handScale { get; init; } = Vector2.One;
    public float handRotation { get; init; }
    public Node? transformHandTarget { get; set; }

    public bool wantToShowSkipBtn { get; init; } = true;

    /// <summary>The skip button stands on the left.</summary>
    public bool flipPoss { get; init; }

    /// <summary>Puts the circle and the hand on a node.</summary>
    public void PointAt(Node target) => transformCircleTarget = transformHandTarget = target;
}
