using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.UI;

/// <summary>Opens and closes the language popup, and applies a change by reloading the first scene.</summary>
public sealed class MultiLangPanelController : Component
{
    /// <summary>1 once the popup has been shown.</summary>
    public const string FirstMulti = "FirstMulti";

    private const float BesideBanner = 350;

    private PopOpenCloseAnim PopOpenCloseAnimInstance = null!;
    private MulltiLanguagePanel list = null!;
    private bool reloadsOnOk;

    public static MultiLangPanelController? instance
    {
        get => field.OrNull();
        private set;
    }

    public static string GetCurrentLanguageCode => Services.Device.Language;

    /// <param name="reloadsOnOk">False at first start, where a reload would race the first level.</param>
    public static MultiLangPanelController Create(bool reloadsOnOk)
    {
        var controller = new MultiLangPanelController { reloadsOnOk = reloadsOnOk };
        var ok = GreenButton("OK", controller.Confirm);
        // Not a fixed text: a keyed label, so that the title follows the saved choice of its own accord.
        var title = Title()
            .Set(label => label.Text = Tr("Language"))
            .With(new MultiLanguage_TextSet { localizationKey = "Language" });
        var frame = Frame(title, controller.ClosePanel, MulltiLanguagePanel.Create(ok).Into(out controller.list), ok);
        Popup(controller, frame, onBack: controller.ClosePanel).Into(out controller.PopOpenCloseAnimInstance);
        return controller;
    }

    public void OpenPanel()
    {
        PopOpenCloseAnimInstance.OpenAction = MarkShown;
        PopOpenCloseAnimInstance.IsAutoClose = OpenPopupContainer.instance?.IsMainScene != true;
        PopOpenCloseAnimInstance.OpenPanel();
    }

    public void OpenWithCloseCallback(Action callback)
    {
        PopOpenCloseAnimInstance.CloseAction = callback;
        OpenPanel();
    }

    public void ClosePanel() => PopOpenCloseAnimInstance.ClosePanel();

    public void OkButtonClick()
    {
        GameUtilities.HideBannerAD(Node);
        Sceneloader.instance.OrNull()?.LoadFirstScene();
    }

    public void ShowBannerCallBack(bool result)
    {
        if (result)
            PopOpenCloseAnimInstance.MyPanel.MoveAnchoredXTo(BesideBanner, 0.01f);
    }

    protected override void OnCreated() => instance ??= this;

    private static void MarkShown() => SPrefs.SetInt(FirstMulti, 1);

    private void Confirm()
    {
        // A quick player confirms before the opening has ended.
        MarkShown();
        list.OkayBtnClicked();
        if (reloadsOnOk)
            OkButtonClick();
    }
}
