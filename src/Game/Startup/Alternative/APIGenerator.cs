/*
 * Spawns copies of two templates on start: the language object at once, the back end's handler
 * after HandlerDelay.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Startup;

/// <summary>Creates the language object at once and the back end's handler later, each unless it is there already.</summary>
public sealed class APIGenerator(Node? language, Node? apiHandler, bool isDeleteCurrentUserData = false) : Component
{
    private const float HandlerDelay = 3;

    public static APIGenerator? THIS
    {
        get => field.OrNull();
        private set;
    }

    public void GenerateMultiLanguage() => Generate(language);

    public void GenerateAPIHandler() => Generate(apiHandler);

    public void GenerateObjects()
    {
        // The saved user and team are deleted before the handler is spawned, so it cannot start
        // from them.
        if (isDeleteCurrentUserData)
        {
            SPrefs.DeleteKey(DBKeys.Login_UserID);
            SPrefs.DeleteKey("CurrentUser_TeamID");
            SPrefs.Save();
        }
        GenerateAPIHandler();
    }

    protected override void OnCreated() => THIS = this;

    protected override void OnStart()
    {
        GenerateMultiLanguage();
        CallAfter(HandlerDelay, GenerateObjects);
    }

    private static void Generate(Node? template)
    {
        // A null template is skipped. The copy takes the template's exact name because the search
        // goes by name; under another name a second call would spawn a duplicate.
        if (template is not null && Scenes.Find(template.Name) is null)
            template.Copy().Named(template.Name).Spawn();
    }
}
