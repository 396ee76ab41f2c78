using System.Globalization;
using Brisketvale.Game.AdsAnalytics;

namespace Brisketvale.Game.Core;

/// <summary>Finds the player's country, once, from the currency that the store would ask its prices in.</summary>
public sealed class GeoCountry : Component
{
    private const float LookupDelay = 1;

    private static readonly string[] Tier1Countreis =
    [
        "BM",
        "AU",
        "LU",
        "NZ",
        "US",
        "MA",
        "CH",
        "NO",
        "GB",
        "HK",
        "CA",
        "FI",
        "DK",
        "JP",
        "KR",
        "KP",
        "DE",
    ];

    public static GeoCountry? THIS
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>In English; empty until it is known.</summary>
    public string CountryName { get; internal set; } = "";
    public string TwoLetterISORegionName { get; private set; } = "";

    /// <summary>The country is settled for this run, found or not.</summary>
    public bool IsDone { get; private set; }

    public static void SetTierKey(string twoLetterISORegionName)
    {
        SPrefs.SetString(DBKeys.TwoLetterISORegionName, twoLetterISORegionName);
        SPrefs.SetBool(DBKeys.IsTier1Country, Tier1Countreis.Contains(twoLetterISORegionName));
    }

    /// <summary>The first region that pays in the currency.</summary>
    public static RegionInfo? GetCultureInfoFromISOCurrencyCode(string code) =>
        Services.Regions.All.FirstOrDefault(region => region.ISOCurrencySymbol == code);

    /// <summary>Without a result no region is saved, so the next run looks again.</summary>
    public void CountryFind()
    {
        var region =
            !InternetConnection.IsInternetOff && Services.Regions.StoreCurrency is { } currency
                ? GetCultureInfoFromISOCurrencyCode(currency)
                : null;
        if (region is not null)
        {
            (CountryName, TwoLetterISORegionName) = (region.EnglishName, region.TwoLetterISORegionName);
            SetTierKey(TwoLetterISORegionName);
        }
        SPrefs.SetString(DBKeys.Country, region?.EnglishName ?? DBKeys.DefaultCountry);
        SPrefs.Save();
        IsDone = GoogleMobileAdsConsentController.IsCountryFound = true;
    }

    protected override void OnCreated()
    {
        THIS ??= this;
        Node.KeepAlive();
    }

    protected override void OnStart()
    {
        var saved = SPrefs.GetString(DBKeys.Country);
        if (string.IsNullOrWhiteSpace(saved) || !SPrefs.HasKey(DBKeys.TwoLetterISORegionName))
        {
            CallAfter(LookupDelay, CountryFind);
            return;
        }
        (CountryName, TwoLetterISORegionName) = (saved, SPrefs.GetString(DBKeys.TwoLetterISORegionName));
        IsDone = GoogleMobileAdsConsentController.IsCountryFound = true;
    }
}
