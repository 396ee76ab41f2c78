namespace Brisketvale.Platform;

/// <summary>
/// The settings file. Each feature adds its section in a part of this record that lies beside the section's type,
/// checks it with validation attributes, and describes it in docs/settings.md.
/// </summary>
public sealed partial record GameSettings;
