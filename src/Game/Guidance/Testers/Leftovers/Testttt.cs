/*
 * Runs a chain of two web requests and stores the country it finds in GeoCountry.THIS. OnStart
 * asks for the public address, AskForRecord uses that answer to ask for the address's record, and
 * SetCountry reads the name from it. A failed request or unusable answer goes to Failed, which
 * only logs, so the stored country changes in the last step alone.
 */
using System.Net;
using Brisketvale.Game.Core;
using Newtonsoft.Json;

namespace Brisketvale.Game.Guidance;

/// <summary>Looks the country up from the device's public address when it starts. No screen holds it.</summary>
public sealed class Testttt : Component
{
    protected override void OnStart()
    {
        // The pattern rejects missing settings, and null as well as empty addresses.
        if (Services.Settings.TestScripts is not { IpEchoUrl.Length: > 0, IpGeolocationUrl.Length: > 0 })
            DebugClass.DebugNormalMessage("Country lookup test is off: the IP service addresses are not set");
        else if (NetworkManager.instance is not { } network)
            DebugClass.DebugWarningMessage("Country lookup test needs the NetworkManager");
        else
            network.SafeWebRequest(Services.Settings.TestScripts.IpEchoUrl, AskForRecord, Failed);
    }

    // The echo's answer goes into the next address, so it has to be an address and nothing else.
    private static void AskForRecord(ContentRequest echo)
    {
        // Trim removes a line end around the answer, and the request below is built from the
        // parsed address rather than the raw text.
        if (!IPAddress.TryParse(echo.Text.Trim(), out var address))
            Failed("the echo did not answer with an address");
        else
            NetworkManager.instance?.SafeWebRequest(
                $"{Services.Settings.TestScripts.IpGeolocationUrl}{address}/json/",
                SetCountry,
                Failed
            );
    }

    private static void SetCountry(ContentRequest answer)
    {
        Reply? reply;
        try
        {
            // Gives null for an empty text or a JSON null without throwing, hence the null check
            // further down.
            reply = JsonConvert.DeserializeObject<Reply>(answer.Text);
        }
        catch (JsonException failure)
        {
            Failed(failure.Message);
            return;
        }
        // A record without the field leaves country_name null, which fails this pattern just as an
        // empty name does.
        if (reply?.country_name is not { Length: > 0 } name)
            Failed("the record names no country");
        else if (GeoCountry.THIS is not { } country)
            Failed("there is no GeoCountry");
        else
        {
            country.CountryName = name;
            DebugClass.DebugNormalMessage("Country lookup test: " + name);
        }
    }

    private static void Failed(string error) =>
        DebugClass.DebugWarningMessage("Country lookup test left the country as it was: " + error);

    /// <summary>
    /// Json.NET matches the parameter's name to the JSON field, so renaming it would lose the
    /// value.
    /// </summary>
    private sealed record Reply(string? country_name);
}
