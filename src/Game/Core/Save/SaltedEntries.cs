namespace Brisketvale.Game.Core;

/// <summary>The saved values of one type. Names and plain texts are remembered, so reading every frame is cheap.</summary>
internal sealed class SaltedEntries(Func<string> salt)
{
    private readonly Dictionary<string, Entry> known = [];

    public bool Has(string? key) => Services.Preferences.HasKey(EntryOf(key).Name);

    /// <summary>Null when the entry is absent, and "" when it cannot be deciphered.</summary>
    public string? Read(string? key)
    {
        var entry = EntryOf(key);
        if (!Services.Preferences.HasKey(entry.Name))
            return null;
        var stored = Services.Preferences.GetString(entry.Name);
        if (stored != entry.Stored)
            (entry.Stored, entry.Plain) = (stored, Cryptor.Decrypt(stored));
        return entry.Plain;
    }

    public void Write(string? key, string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        var entry = EntryOf(key);
        if (text != entry.Plain)
            (entry.Stored, entry.Plain) = (Cryptor.Encrypt(text), text);
        Services.Preferences.SetString(entry.Name, entry.Stored);
    }

    public void Delete(string? key) => Services.Preferences.DeleteKey(EntryOf(key).Name);

    private Entry EntryOf(string? key)
    {
        key ??= "";
        return known.TryGetValue(key, out var entry) ? entry : known[key] = new(Cryptor.Hash(salt() + key));
    }

    private sealed class Entry(string name)
    {
        public string Name => name;
        public string Stored { get; set; } = "";
        public string Plain { get; set; } = "";
    }
}
