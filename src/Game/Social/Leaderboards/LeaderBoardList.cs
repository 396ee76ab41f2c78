using Brisketvale.Game.Core;
using Brisketvale.Game.Startup;
using Brisketvale.Game.Teams;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Social;

/// <summary>
/// What the player and team leaderboards share: the best 100 rows, worldwide or of the player's country, on a
/// recycling list that is filled the first time it shows and refreshed each later time, and that follows single
/// changes only while it is on screen.
/// </summary>
public abstract class LeaderBoardList<T> : Component, IRecyclingListSource, ILeaderBoardRecyclableComponent
    where T : class
{
    public const int MaxCount = 100;

    /// <summary>The list is reloaded on a live change only while this short, so a long one keeps its place.</summary>
    protected const int ReloadedUpTo = 14;

    protected RecyclingList _recyclableScrollRect = null!;
    protected int _dataLength;
    protected List<T> _contactList = [];
    protected Node NoRecordFoundText = null!;
    protected bool isActive;
    protected bool isInitilized;

    /// <summary>True: the player's country; false: the world.</summary>
    public bool IsLocal { get; init; }

    /// <summary>The local list's country, found on first use.</summary>
    public string CountryName { get; set; } = "";

    public bool IsRewardAvaiable => false;

    /// <summary>The country of a local list: the one found before, else the located one, else "India".</summary>
    public string GetCurrentCountry
    {
        get
        {
            if (CountryName.Length > 0)
                return CountryName;
            if (GeoCountry.THIS.Exists() && GeoCountry.THIS!.CountryName is { Length: > 0 } located)
                return CountryName = located;
            return "India";
        }
    }

    /// <summary>True when a live change is to be ignored: the lists follow changes only on the map, when loaded.</summary>
    public bool CheckConditions =>
        APIHandler.IsCommingSoon
        || InternetConnection.IsInternetOff
        || APIHandler.THIS.IsLoadedUsersAndTeams is false
        || !Node.IsShown
        || Scenes.ActiveName != LevelScene.Name;

    protected static bool IsClosed => APIHandler.IsCommingSoon || InternetConnection.IsInternetOff;

    public RecyclingList GetRecyclableScrollRect() => _recyclableScrollRect;

    public int GetItemCount() => _dataLength;

    public abstract void SetCell(Node row, int index);

    /// <summary>The list view's notification that it was shown or hidden.</summary>
    public void IsActive(bool isenable)
    {
        isActive = isenable;
        if (isenable)
        {
            if (!isInitilized)
                InitData();
            else
                OnActive(true);
            Subscribe(true);
        }
        else
        {
            OnDeActive(true);
            Subscribe(false);
        }
    }

    /// <summary>One fill, as if the list were shown.</summary>
    public virtual void OnInitalizeData()
    {
        isActive = true;
        InitData();
        isActive = false;
    }

    public abstract void InitData();

    public abstract void OnActive(bool isInnerCall);

    public void OnDeActive(bool isInnerCall)
    {
        if (!isInnerCall)
            return;
        _contactList.Clear();
        _dataLength = 0;
    }

    public void SortList()
    {
        _contactList = [.. _contactList.OrderByDescending(Score)];
        Publish();
    }

    protected abstract int Score(T row);

    protected abstract string Id(T row);

    protected abstract string Country(T row);

    protected abstract void Subscribe(bool on);

    /// <summary>Publishes the rows held: their count and whether to say that there are none.</summary>
    protected void Publish()
    {
        _dataLength = _contactList.Count;
        NoRecordFoundText.Active = _dataLength == 0;
    }

    protected void Reload()
    {
        _recyclableScrollRect.RebuildOnShow = true;
        _recyclableScrollRect.DataSource = this;
        _recyclableScrollRect.ReloadData();
    }

    /// <summary>Empties the rows; a first fill also takes away every row object made before it.</summary>
    protected void EmptyRows(bool destroy = false)
    {
        _contactList.Clear();
        _dataLength = 0;
        if (destroy)
            _recyclableScrollRect.DestroyRows();
    }

    protected void Added(T row)
    {
        if (_contactList.Count >= MaxCount || IsLocal && Country(row) != GetCurrentCountry)
            return;
        var at = _contactList.FindIndex(held => Id(held) == Id(row));
        if (at >= 0)
        {
            _contactList[at] = row;
            SortList();
            _recyclableScrollRect.DataSource = this;
            return;
        }
        _contactList.Add(row);
        Changed();
    }

    protected void Modified(T row)
    {
        if (IsLocal && Country(row) != GetCurrentCountry)
            return;
        var at = _contactList.FindIndex(held => Id(held) == Id(row));
        if (at >= 0)
            _contactList[at] = row;
        Changed();
    }

    protected void Removed(T row)
    {
        if (IsLocal && Country(row) != GetCurrentCountry)
            return;
        var at = _contactList.FindIndex(held => Id(held) == Id(row));
        if (at >= 0)
            _contactList.RemoveAt(at);
        Changed();
    }

    protected override void OnEnabled() => _recyclableScrollRect.VisibilityChanged += IsActive;

    protected override void OnDisabled()
    {
        _recyclableScrollRect.VisibilityChanged -= IsActive;
        if (isActive)
            IsActive(false);
    }

    /// <summary>Sorts after a live change, and reloads the view only while it is short.</summary>
    private void Changed()
    {
        SortList();
        _recyclableScrollRect.DataSource = this;
        if (_dataLength <= ReloadedUpTo)
            _recyclableScrollRect.ReloadData();
    }
}
