namespace Brisketvale.Game.Content;

/// <summary>A fault in a content file, told with the file and the row in which it lies.</summary>
public sealed class ContentException(string file, int row, string fault)
    : Exception(row > 0 ? $"{file}, row {row}: {fault}" : $"{file}: {fault}");
