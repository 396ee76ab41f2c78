using Brisketvale.Game.Core;

namespace Brisketvale.Game.Accounts;

/// <summary>The cloud save's base, on our own document store: its way to the document database.</summary>
public partial class FirebaseDataSave : Component
{
    /// <summary>Null until the database client has started.</summary>
    public IDocumentDatabase? db => FirebaseCommonInitilizer.instance.OrNull()?.db;
}
