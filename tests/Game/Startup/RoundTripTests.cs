/*
 * Plays many trips between the map and a level in one running game and checks that scene nodes,
 * static listeners and baked art do not pile up. A local function makes the trips and takes the
 * three counts, and a reflection helper adds up the listeners. The counts after a few trips are
 * the baseline for those after many.
 */
using System.Reflection;

namespace Brisketvale.Tests;

public class RoundTripTests
{
    [Fact]
    public void Fifty_rounds_between_map_and_level_leave_nothing_behind() =>
        InGame(
            Saves.AtLevel(3),
            game =>
            {
                var first = CountAfter(rounds: 2);
                var last = CountAfter(rounds: 50);
                Assert.Equal((first.Nodes, first.Listeners), (last.Nodes, last.Listeners));
                // Baked art may shrink between the two counts but not grow, and zero fails too.
                Assert.InRange(last.Baked, 1, first.Baked);

                (int Nodes, int Listeners, int Baked) CountAfter(int rounds)
                {
                    for (var round = 0; round < rounds; round++)
                        game.ToLevel(2).ToMap();
                    game.ToLevel(2).Screenshot();
                    game.ToMap().Wait(3).Screenshot();
                    return (Scenes.Nodes(includeHidden: true).Count(), StaticListeners(), Art.BakedCount);
                }
            }
        );

    /// <summary>
    /// Types with open generic parameters are left out because their static fields cannot be read
    /// by reflection. A null field counts as zero.
    /// </summary>
    private static int StaticListeners() =>
        typeof(GameDelegates)
            .Assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field =>
                field.FieldType.IsAssignableTo(typeof(Delegate))
                || field.FieldType.IsAssignableTo(typeof(IReadOnlyCollection<Delegate>))
            )
            .Sum(field =>
                field.GetValue(null) switch
                {
                    Delegate listeners => listeners.GetInvocationList().Length,
                    IReadOnlyCollection<Delegate> listeners => listeners.Count,
                    _ => 0,
                }
            );
}
