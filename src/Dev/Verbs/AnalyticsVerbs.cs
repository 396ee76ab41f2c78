using Newtonsoft.Json.Linq;

namespace Brisketvale.Dev;

/// <summary>Reads what this launch has told analytics and the crash reporter.</summary>
public static class AnalyticsVerbs
{
    extension(HeadlessGame game)
    {
        /// <summary>The names of all reports, oldest first.</summary>
        public string[] Reported() => game.Get(() => Reports.Select(report => (string)report["name"]!).ToArray());

        /// <summary>The entries of each report of that name, as "Key=value Key=value".</summary>
        public string[] Reported(string name) =>
            game.Get(() => Reports.Where(report => (string?)report["name"] == name).Select(EntriesOf).ToArray());
    }

    private static IEnumerable<JObject> Reports => Phone.Reports.Select(line => JObject.Parse(line));

    private static string EntriesOf(JObject report) =>
        string.Join(' ', report["entries"]!.Cast<JProperty>().Select(entry => $"{entry.Name}={entry.Value}"));
}
