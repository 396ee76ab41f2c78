namespace Brisketvale.Game.Core;

/// <summary>The kitchen items whose ids have changed since saves were first written.</summary>
public sealed record OldGameDataBinderForKey(IReadOnlyList<OldGameDataBinder> oldGameDataBinders)
{
    public IEnumerable<OldGameDataKeys> RenamesOf(int truck) =>
        oldGameDataBinders.Where(binder => binder.TruckNo == truck).SelectMany(binder => binder.oldGameDataKeys);
}

/// <summary>One truck's renamed items.</summary>
public sealed record OldGameDataBinder(int TruckNo, IReadOnlyList<OldGameDataKeys> oldGameDataKeys);

/// <summary>One item's former and present id.</summary>
public sealed record OldGameDataKeys(string oldKey, string newKey);
