/*
 * Reads the command line and plays the game, turning a refusal to start into a message and exit
 * code 1. The allocator is set before the game makes its large blocks, and the terminal is
 * attached before parsing can print help or errors.
 */
using System.CommandLine;
using Brisketvale.Desktop;

NativeHeap.GiveBackLargeBlocks();
Terminal.Attach();

var data = new Option<string>("--data")
{
    Description = "The folder for the save, the settings and the log, instead of your user's data folder.",
    HelpName = "DIR",
};
var shortcut = new Option<int?>("--shortcut")
{
    Description = "Starts as the launcher shortcut with this command would.",
    HelpName = "N",
};
var command = new RootCommand("Brisketvale, a food-truck cooking game. Play with the mouse; Escape goes back.")
{
    data,
    shortcut,
};
command.SetAction(arguments =>
{
    try
    {
        DesktopGame.Play(arguments.GetValue(data), arguments.GetValue(shortcut));
        return 0;
    }
    catch (StartupException refusal)
    {
        Terminal.Complain(refusal.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
