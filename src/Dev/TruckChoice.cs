using System.CommandLine;

namespace Brisketvale.Dev;

/// <summary>The optional truck of the commands that go through every truck's levels.</summary>
public static class TruckChoice
{
    public static Argument<int?> Argument() =>
        new("truck") { Description = "Only this truck.", Arity = ArgumentArity.ZeroOrOne };

    /// <returns>The trucks chosen; none, after saying which there are, when there is no such truck.</returns>
    public static int[] Trucks(int? truck)
    {
        int[] trucks = [.. KitchenVerbs.Trucks.Where(each => truck is null || each == truck)];
        if (trucks.Length == 0)
            Console.Error.WriteLine(
                $"There is no truck {truck}. The trucks are {string.Join(", ", KitchenVerbs.Trucks)}."
            );
        return trucks;
    }
}
