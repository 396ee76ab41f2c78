namespace Brisketvale.Platform;

/// <summary>The sound values of a save file, and what was damaged in it.</summary>
internal sealed class SavedValues
{
    /// <summary>Texts, and integers as ints where they fit, else as longs.</summary>
    public Dictionary<string, object> Values { get; } = [];

    /// <summary>The names whose value is missing, of a foreign type, or no ciphertext where one belongs.</summary>
    public List<string> Damaged { get; } = [];

    /// <summary>Whether each value was stored with its sum, as every save since the sums is.</summary>
    public bool IsSummed { get; init; }

    /// <summary>Values stored without a name.</summary>
    public int Nameless { get; set; }

    public bool IsDamaged => Damaged.Count > 0 || Nameless > 0;

    /// <summary>
    /// Takes each damaged value from <paramref name="backup"/>. Values without a name could have been any: the backup
    /// gives every value that the save lacks.
    /// </summary>
    public void TakeFrom(SavedValues? backup, ILog log)
    {
        var stood = backup?.Values ?? [];
        foreach (var name in Damaged)
            if (stood.TryGetValue(name, out var value))
            {
                Values[name] = value;
                log.Warning($"The saved value {name} was damaged; the backup's value stands in.");
            }
            else
                log.Warning($"The saved value {name} was damaged, and the backup has none; it is left out.");
        if (Nameless == 0)
            return;
        var lacking = stood.Keys.Where(name => !Values.ContainsKey(name)).ToList();
        foreach (var name in lacking)
            Values[name] = stood[name];
        log.Warning(
            $"{Nameless} saved values had no name; the backup gave the {lacking.Count} that the save lacked: "
                + string.Join(", ", lacking)
        );
    }

    public void LeaveOutDamage(ILog log)
    {
        foreach (var name in Damaged)
            log.Warning($"The saved value {name} was damaged, and is left out.");
        if (Nameless > 0)
            log.Warning($"{Nameless} saved values had no name, and are left out.");
    }
}
