using Brisketvale.Game.Core;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// One area of the build-up event's build area: its built states, of which the first is the dusty, unbuilt look,
/// and the one it has reached, saved under its key. Areas that share a key share their state.
/// </summary>
public sealed class BuildEventAreaModel : Component
{
    public const string statusFormat = "BEvent_{0}";

    public string currentStatusKey { get; init; } = "";
    public Animator? animationController { get; init; }
    public AnimationClip[] clips { get; init; } = [];
    public Node[] models { get; init; } = [];

    /// <summary>The first clip clears the dust; without it, built states lie over the dusty base.</summary>
    public bool hasDustyAnimation { get; init; } = true;

    public int currentStatus { get; private set; }

    public string DataKey => string.Format(statusFormat, currentStatusKey);

    public void InitializeModel()
    {
        currentStatus = GetStatus();
        ShowCurrent();
    }

    public int GetStatus() => SPrefs.GetInt(DataKey);

    public void SetStatus(int index) => SPrefs.SetInt(DataKey, index);

    public void SaveStatus(int index)
    {
        SetStatus(index);
        currentStatus = index;
    }

    public void ResetModel() => SPrefs.DeleteKey(DataKey);

    public void ChangeModel(int index)
    {
        models[currentStatus].Hide();
        models[index].Show();
        currentStatus = index;
        if (index >= 1)
            models[0].Active = !hasDustyAnimation;
    }

    public void PlayModelAnimation(int index)
    {
        ChangeModel(index);
        animationController?.Play(ClipOf(index).Name);
    }

    /// <summary>The area's first build, animated; then <paramref name="animationEndCall"/>.</summary>
    public void RemoveDustyArea(Action animationEndCall)
    {
        StopAllRoutines();
        StartRoutine(FirstBuild(animationEndCall));
    }

    public void UndoAnimation() => InitializeModel();

    private AnimationClip ClipOf(int index) => clips[hasDustyAnimation ? index : index - 1];

    private void ShowCurrent()
    {
        foreach (var (index, model) in models.Index())
            model.Active = index == currentStatus;
    }

    private IEnumerator<Wait> FirstBuild(Action animationEndCall)
    {
        if (hasDustyAnimation)
        {
            PlayModelAnimation(0);
            yield return Wait.Seconds(clips[0].Length);
            PlayModelAnimation(1);
            yield return Wait.Seconds(clips[1].Length);
        }
        else
        {
            PlayModelAnimation(1);
            yield return Wait.Seconds(clips[Math.Max(0, Math.Min(1, clips.Length - 1))].Length);
        }
        animationEndCall();
    }
}
