/*
 * Puts the translation of a key on the label of its node and redoes it when the language changes.
 * RefreshLabel does the work: it has LocalizationManager load the saved language, looks the key
 * up, passes the result through PostProcessText, writes it and raises OnTextRefreshed. Until
 * OnStart has run, RefreshLabel returns at once, so keys and replacements set earlier are only
 * stored. LocalizedLabelUI compares MultiLangID with the id it last saw, whereas
 * MultiLanguage_TextSet refreshes on each enabling.
 */
namespace Brisketvale.Game.UI;

/// <summary>News that the language has changed.</summary>
public sealed record LanguageChangedSignal(string ActiveLanguageCode);

/// <summary>Shows the translation of a key on its node's label. Without a key, the label's own text is the key.</summary>
public abstract class LocalizationLabelBase : Component
{
    private const float RetrySeconds = 0.5f;

    private bool _isStarted;
    private int id;

    public event Action<string>? OnTextRefreshed;

    public string localizationKey { get; set; } = "";

    /// <summary>When set, only this part of the key is translated.</summary>
    public string localizationInputKey { get; set; } = "";

    public string[] replacementList { get; private set; } = [];

    protected bool isInitialized { get; private set; }

    private Label? targetLabel => Node.Get<Label>();

    public string GetText() => targetLabel?.Text ?? "";

    public void SetText(string text) => targetLabel?.Text = text;

    public void SetLocalizationTextKey(string key, string[]? replacements = null)
    {
        localizationKey = key;
        SetReplacementList(replacements);
    }

    public void SetReplacementList(string[]? replacements)
    {
        // Null keeps the replacements already held; an empty array drops them.
        replacementList = replacements ?? replacementList;
        RefreshLabel();
    }

    public LocalizationLabelBase AddOnTextRefreshed(Action<string> callback)
    {
        OnTextRefreshed += callback;
        return this;
    }

    public void RemoveOnTextRefreshed(Action<string> callback) => OnTextRefreshed -= callback;

    public void ClearAllEvents() => OnTextRefreshed = null;

    public void LanguageChanged(LanguageChangedSignal signal) => RefreshLabel();

    public void RefreshLabel()
    {
        if (!_isStarted)
            return;
        if (LocalizationManager.instance.OrNull() is not { } manager)
        {
            // Without a manager the label keeps its text, and the refresh tries again every half
            // second.
            CallAfter(RetrySeconds, RefreshLabel);
            return;
        }
        manager.LoadCurrentSelectedLanguage();
        // The key must be read from the label before SetText below overwrites it, or the
        // translation would become the key.
        if (!isInitialized)
            Init();
        var text = PostProcessText(GetLocalizedText(manager));
        SetText(text);
        OnTextRefreshed?.Invoke(text);
    }

    protected virtual string PostProcessText(string text) => text;

    protected override void OnStart()
    {
        _isStarted = true;
        RefreshIfLanguageChanged();
    }

    protected override void OnEnabled()
    {
        if (_isStarted)
            RefreshIfLanguageChanged();
    }

    private void RefreshIfLanguageChanged()
    {
        if (id == LocalizationManager.MultiLangID)
            return;
        id = LocalizationManager.MultiLangID;
        RefreshLabel();
    }

    private void Init()
    {
        if (localizationKey.Length == 0)
            localizationKey = GetText();
        // Without a label this stays false, so the next refresh tries to read the key again.
        isInitialized = targetLabel is not null;
    }

    /// <summary>
    /// With the key "Coins: 5" and the input key "Coins", only the word is looked up, and the rest
    /// of the key stays around its translation, at each place the word occurs.
    /// </summary>
    private string GetLocalizedText(LocalizationManager manager) =>
        localizationInputKey.Length == 0
            ? manager.GetLocalizedString(localizationKey, replacementList)
            : localizationKey.Replace(
                localizationInputKey,
                manager.GetLocalizedString(localizationInputKey, replacementList)
            );
}

/// <summary>A keyed label that refreshes when it finds the language changed.</summary>
public sealed class LocalizedLabelUI : LocalizationLabelBase;

/// <summary>A keyed label that refreshes every time it is shown.</summary>
public sealed class MultiLanguage_TextSet : LocalizationLabelBase
{
    public static string GetLocalizedString(string text) =>
        LocalizationManager.instance.OrNull()?.GetLocalizedString(text) ?? text;

    protected override void OnEnabled() => RefreshLabel();
}
