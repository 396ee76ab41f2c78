using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// What both profile editors share: the preview, the name and slogan, the avatar and frame tiles under their tabs,
/// the gender and the sign, their rules of unlocking and the checks of a save.
/// </summary>
/// <param name="minUnlockedCounter">The lowest index that is always open.</param>
/// <param name="firstAvatar">The first avatar that gets a tile; below it, the photo tiles stand in.</param>
public sealed class ProfileForm(IProfileTiles editor, int minUnlockedCounter, int firstAvatar)
{
    /// <summary>Levels for each further avatar or frame.</summary>
    public const int UnlockedCounter = 10;
    public const int ShortestName = 2;
    public const int LongestName = WrittenBounds.LongestName;
    public const int LongestSlogan = WrittenBounds.LongestSlogan;

    private const float SideWidth = 560;
    private const float FieldHeight = 96;
    private const int TileColumns = 4;
    private const float TileGap = 16;
    private const float PreviewSize = 180;

    public string nameStr = "";
    public string slogan = "";
    public int Selected_ProfileIndex;
    public int Selected_FrameIndex;
    public int genderIndex;
    public int zodiacSignIndex;
    public readonly List<SelectBlock> ProfileList = [];
    public readonly List<SelectBlock> FrameList = [];

    private TextField nameField = null!;
    private TextField sloganField = null!;
    private ProfileDropdown genderDropdown = null!;
    private ProfileDropdown zodiacDropdown = null!;
    private Node avatarGrid = null!;
    private Node frameGrid = null!;
    private ScrollView avatarArea = null!;
    private ScrollView frameArea = null!;
    private ThemeChanger avatarTab = null!;
    private ThemeChanger frameTab = null!;

    private ProfilePictureController preview = null!;

    public static string SavedName => SPrefs.GetString(DBKeys.Login_UserName);

    private static TeamModuleScriptable Pictures => APIHandler.THIS.teamModuleScriptable;

    private static int HighestLevel => MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked);

    /// <summary>The form's content, beside the editor's frame and buttons.</summary>
    public Node Create()
    {
        var side = Column(
            16,
            ProfilePictureController.Create(PreviewSize, isMine: true, isTappable: false).Into(out preview),
            Field("Name", "Your name", LongestName * 2, out nameField),
            Field("Slogan", "Your slogan", LongestSlogan, out sloganField),
            ProfileDropdown.Create(
                "Gender",
                SideWidth,
                3,
                Entries(Pictures.GenderList, index => GenderSentence((Gender)index)),
                OnGenderDropdownValueChanged,
                out genderDropdown
            ),
            ProfileDropdown.Create(
                "Sign",
                SideWidth,
                3,
                Entries(Pictures.ZodiacSignList, index => ZodiacSentence((Zodiac)index)),
                OnZodiacDropdownValueChanged,
                out zodiacDropdown
            )
        );
        nameField.Submitted.Wired = OnNameSubmitted;
        sloganField.Submitted.Wired = OnSloganSubmitted;
        var areaWidth = TileColumns * SelectBlock.Side + (TileColumns - 1) * TileGap + 24;
        var areaHeight = 3 * SelectBlock.Side + 2 * TileGap + 24;
        var tabs = Row(24, Tab("Avatars", AvtarBtnClick, out avatarTab), Tab("Frames", FrameBtnClick, out frameTab));
        var areas = new Node(
            "Tiles",
            TileArea("Avatar tiles", out avatarGrid, out avatarArea),
            TileArea("Frame tiles", out frameGrid, out frameArea)
        ).Sized(areaWidth, areaHeight);
        return Row(40, side, Column(16, tabs, Well(areaWidth + 16, areaHeight + 16).With(areas)));

        Node TileArea(string name, out Node grid, out ScrollView area)
        {
            grid = Grid(TileColumns, TileGap);
            // The tiles fill the rows from the left, the last row too.
            grid.Get<GridLayout>()!.CentresRows = false;
            area = ScrollView.Create(grid).Named(name).Stretched(12);
            return area.Node;
        }
    }

    /// <summary>The highest open index for the current choice, among <paramref name="count"/> pictures.</summary>
    public int GetMinMaxIndex(int current, int count)
    {
        var steps = HighestLevel / UnlockedCounter;
        var low = Math.Max(current, minUnlockedCounter);
        return steps < low ? low : Math.Min(steps, count);
    }

    /// <summary>Makes the tiles on the first opening, and locks or unlocks them by the level on the later ones.</summary>
    public (int Avatars, int Frames) GenerateTiles()
    {
        var openAvatar = GetMinMaxIndex(SPrefs.GetInt(DBKeys.AvtarKey), Pictures.AvtarSpritePicList.Count);
        var openFrame = GetMinMaxIndex(SPrefs.GetInt(DBKeys.FrameKey), Pictures.AvtarFrameList.Count);
        if (FrameList.Count == 0)
        {
            for (var k = firstAvatar; k < Pictures.AvtarSpritePicList.Count; k++)
                ProfileList.Add(
                    NewTile(
                        avatarGrid,
                        WhichBlock.ProfileBlock,
                        k,
                        Pictures.AvtarSpritePicList[k],
                        openAvatar,
                        DBKeys.AvtarKey
                    )
                );
            for (var k = 0; k < Pictures.AvtarFrameList.Count; k++)
                FrameList.Add(
                    NewTile(frameGrid, WhichBlock.FrameBlock, k, Pictures.AvtarFrameList[k], openFrame, DBKeys.FrameKey)
                );
        }
        else
        {
            foreach (var tile in ProfileList.Where(tile => tile.blockdata.thisBlock == WhichBlock.ProfileBlock))
                tile.SetLocked(tile.index > openAvatar);
            foreach (var tile in FrameList)
                tile.SetLocked(tile.index > openFrame);
        }
        return (openAvatar, openFrame);
    }

    /// <summary>The photo tile of a kind: made first on screen when wanted and missing, hidden when not wanted.</summary>
    public void PhotoTile(WhichBlock kind, bool isWanted, bool isSelected, int place)
    {
        var tile = ProfileList.FirstOrDefault(tile => tile.blockdata.thisBlock == kind);
        if (isWanted && tile is null)
        {
            tile = SelectBlock.Create(editor);
            tile.Node.Name = $"{kind} tile";
            // The game's own account carries no photo, so its tile shows the picture of the photo slot.
            tile.SetData(kind, 0, Pictures.AvtarSpritePicList[0], false, isSelected, 0);
            ProfileList.Add(tile);
            avatarGrid.Add(tile.Node);
            tile.Node.SiblingIndex = place;
        }
        else if (tile is not null)
            tile.Node.Active = isWanted;
    }

    public void SelectFrameClick(int index)
    {
        foreach (var tile in FrameList)
            if (tile.index == index)
                tile.Select();
            else
                tile.DeSelect();
        Selected_FrameIndex = index;
        ShowPreview();
    }

    /// <summary>Selects the avatar tile of this index and kind, and deselects every other.</summary>
    public void SelectAvatar(int index, WhichBlock kind)
    {
        foreach (var tile in ProfileList)
            if (tile.index == index && tile.blockdata.thisBlock == kind)
                tile.Select();
            else
                tile.DeSelect();
        Selected_ProfileIndex = index;
        ShowPreview();
    }

    /// <summary>The name and slogan as saved, before the fields show them.</summary>
    public void LoadTexts()
    {
        if (SPrefs.HasKey(DBKeys.Login_UserName))
            nameStr = SavedName;
        if (SPrefs.HasKey(DBKeys.SloganKey))
            slogan = SPrefs.GetString(DBKeys.SloganKey);
    }

    public void ShowTexts(string name)
    {
        nameField.Text = name;
        sloganField.Text = SPrefs.GetString(DBKeys.SloganKey);
    }

    public void ShowGender()
    {
        genderIndex = SPrefs.GetString(DBKeys.Gender) switch
        {
            nameof(Gender.Male) => (int)Gender.Male,
            nameof(Gender.Female) => (int)Gender.Female,
            _ => (int)Gender.None,
        };
        genderDropdown.SetValueWithoutNotify(genderIndex);
    }

    public void ShowZodiac()
    {
        zodiacSignIndex = SPrefs.GetInt(DBKeys.ZodiacSigns);
        zodiacDropdown.SetValueWithoutNotify(zodiacSignIndex);
    }

    public void AvtarBtnClick() => SetView(true);

    public void FrameBtnClick() => SetView(false);

    public void SetView(bool isAvatarView)
    {
        avatarTab.SetTheme(isAvatarView ? 0 : 1);
        frameTab.SetTheme(isAvatarView ? 1 : 0);
        avatarArea.Node.Active = isAvatarView;
        frameArea.Node.Active = !isAvatarView;
    }

    public void ScrollToTop(float seconds)
    {
        avatarArea.ScrollTo(1, seconds).Unscaled();
        frameArea.ScrollTo(1, seconds).Unscaled();
    }

    public void OnNameSubmitted() => nameStr = nameField.Text;

    public void OnSloganSubmitted() => slogan = sloganField.Text;

    public void OnGenderDropdownValueChanged(int value) => genderIndex = value;

    public void OnZodiacDropdownValueChanged(int value) => zodiacSignIndex = value;

    /// <summary>
    /// Takes what the fields hold as submitted, so that a name typed without the enter key counts, and gives the first
    /// reason to refuse the save, or null.
    /// </summary>
    public string? Refusal(bool isOnline)
    {
        (nameStr, slogan) = (nameField.Text, sloganField.Text);
        if (string.IsNullOrWhiteSpace(nameStr))
            return "Invalid Characters!";
        if (nameStr.Length is < ShortestName or > LongestName)
            return "Please EnterName in upto 2-12 Characters!";
        if (isOnline && InternetConnection.IsInternetOff)
            return "Please Check Your Internet Connection";
        if (nameField.Text == "UserName")
            return "Please Update Your Name First!";
        if (genderIndex == (int)Gender.None)
            return "Please Select Your Gender!";
        if (zodiacSignIndex == (int)Zodiac.None)
            return "Please Select Your Sign!";
        return null;
    }

    /// <summary>Saves the choices on the device.</summary>
    public void Store()
    {
        var gender = ((Gender)genderIndex).ToString();
        SPrefs.SetString(DBKeys.Login_UserName, nameStr);
        // Clearing the slogan must clear it: an empty text would leave the old one saved.
        TextSaves.SetText(DBKeys.SloganKey, slogan);
        SPrefs.SetInt(DBKeys.AvtarKey, Selected_ProfileIndex);
        SPrefs.SetInt(DBKeys.FrameKey, Selected_FrameIndex);
        SPrefs.SetString(DBKeys.Gender, gender);
        SPrefs.SetInt(DBKeys.ZodiacSigns, zodiacSignIndex);
    }

    /// <summary>
    /// Writes the stored choices into the player's profile, every time, and says what became of it: a save that did
    /// not reach the store is told so, and the next save tries again.
    /// </summary>
    public static void Write()
    {
        UserManager.SaveOwnProfile(failure =>
            ToastMessageController.THIS?.ShowToastMessage(failure ?? "Your Profile has been Updated!")
        );
        SettingsPanelController.instance?.UpdateProfile();
        if (NewAboutProfilePopup.instance is { } card)
        {
            card.SetUserDetail();
            card.SetData();
        }
        AnnounceChange();
    }

    /// <summary>What every shown picture and the profile's screens hear once a save has changed something.</summary>
    private static void AnnounceChange()
    {
        FBProfileStaticClass.RaiseOnUserProfileChange();
        GameDelegates.RaiseOnUserProfileChange();
    }

    public void CloseLists()
    {
        genderDropdown.Close();
        zodiacDropdown.Close();
    }

    /// <summary>The entries of a drop-down, one for each picture of its list, whose index is the entry's value.</summary>
    private static List<ProfileDropdown.Entry> Entries(List<Picture> pictures, Func<int, string> sentence) =>
        [.. pictures.Select((picture, index) => new ProfileDropdown.Entry(picture, sentence(index)))];

    private static string GenderSentence(Gender gender) => gender == Gender.None ? "Gender" : gender.ToString();

    private static string ZodiacSentence(Zodiac sign) => sign == Zodiac.None ? "Sign" : sign.ToString();

    private static Node Field(string name, string placeholder, int limit, out TextField field)
    {
        var text = Readout(Style.Small.Left(), SideWidth - 48, FieldHeight);
        var hint = Text(Style.Small.Left().Coloured(Palette.Toffee), placeholder, SideWidth - 48, FieldHeight);
        field = new TextField(text, hint) { CharacterLimit = limit };
        return Well(SideWidth, FieldHeight).With(field, text, hint).Named($"{name} field").Node;
    }

    private static Button Tab(string sentence, Action onClick, out ThemeChanger theme)
    {
        var button = WideButton("blue", onClick, 320, FieldHeight, Text(Style.Button.OfSize(44), sentence, 280))
            .Named(sentence);
        theme = new ThemeChanger(new(Art.Get("ui/button-orange")), new(Art.Get("ui/button-blue")))
        {
            ImageComponent = button.Node.Get<Image>(),
        };
        button.Node.Add(theme);
        return button;
    }

    private SelectBlock NewTile(Node grid, WhichBlock kind, int index, Picture icon, int open, string savedKey)
    {
        var tile = SelectBlock.Create(editor);
        tile.Node.Name = $"{(kind == WhichBlock.FrameBlock ? "Frame" : "Avatar")} {index}";
        grid.Add(tile.Node);
        tile.SetData(kind, index, icon, index > open, index == SPrefs.GetInt(savedKey), UnlockedCounter * index + 1);
        return tile;
    }

    private void ShowPreview() =>
        preview.SetData(
            new LBUserDetail
            {
                ID = SPrefs.GetString(DBKeys.Login_UserID),
                AvtarPic = Selected_ProfileIndex,
                AvtarFrame = Selected_FrameIndex,
            }
        );
}
