/*
 * Checks that a game which unloads on closing lets go of its own copy of the code, by watching
 * that copy's load context through weak references.
 */
using System.Runtime.Loader;

namespace Brisketvale.Tests;

// A class of its own, as its process unloads its games and so plays no other.
public class UnloadedGameTests
{
    [Fact]
    public void A_closed_game_leaves_its_copy_of_the_code_and_statics_to_be_collected()
    {
        WeakReference[] copies = [Launch(), Launch()];
        // Unloading finishes only once nothing refers to the context, which can take several
        // collections with finalizers between them, so it tries up to twenty times.
        for (var round = 0; round < 20 && copies.Any(copy => copy.IsAlive); round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        Assert.DoesNotContain(copies, copy => copy.IsAlive);

        // Hands back just the weak reference, as a strong one would keep the copy alive.
        static WeakReference Launch()
        {
            WeakReference? copy = null;
            Play(
                Saves.OnMap(1) with
                {
                    IsUnloadedOnClose = true,
                },
                game =>
                    copy = game.Wait(1)
                        .Get(() => new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(Phone).Assembly)))
            );
            return copy!;
        }
    }
}
