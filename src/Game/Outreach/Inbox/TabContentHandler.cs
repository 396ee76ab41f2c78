using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>A page of a tabbed panel, which shows and hides its content.</summary>
public class TabContentHandler : Component
{
    public Node content { get; set; } = null!;

    public virtual void ShowContent()
    {
        DebugClass.DebugNormalMessage("show globalchat");
        content.Show();
    }

    public virtual void CloseContent()
    {
        DebugClass.DebugNormalMessage("close globalchat");
        content.Hide();
    }

    public bool isActive() => content.IsShown;
}
