using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Competitions;

/// <summary>
/// A participant of a competition against bots whose row also keeps the player's picture choice and profile links.
/// They carry orders above the unordered fields' so that they stay last, where the saves have always had them.
/// </summary>
public abstract class ProfiledBotUser : BotUser
{
    [JsonProperty(Order = 1)]
    public bool IsSelectedFBPhoto;

    [JsonProperty(Order = 2)]
    public string FBProfileLink = "";

    [JsonProperty(Order = 3)]
    public string GoogleProfileLink = "";

    /// <summary>The player's row takes the picture, frame and profile links as saved, under <paramref name="name"/>.</summary>
    public void TakeSavedLooks(string name)
    {
        DisplayName = name;
        Avtar = SPrefs.GetInt(DBKeys.AvtarKey);
        Frame = SPrefs.GetInt(DBKeys.FrameKey);
        IsSelectedFBPhoto = SPrefs.GetBool(DBKeys.IsSelectFBPhoto);
        FBProfileLink = SPrefs.GetString(DBKeys.FBProfilePicURL);
        GoogleProfileLink = SPrefs.GetString(DBKeys.GoogleProfileUrl);
    }
}
