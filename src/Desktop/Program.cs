using System.CommandLine;
using Brisketvale.Desktop;

Terminal.Attach();

var data = new Option<string>("--data")
{
    Description = "The folder for the save, the settings and the log, instead of your user's data folder.",
    HelpName = "DIR",
};
var command = new RootCommand("Brisketvale, a food-truck cooking game. Play with the mouse; Escape goes back.")
{
    data,
};
command.SetAction(arguments =>
{
    try
    {
        DesktopGame.Play(arguments.GetValue(data));
        return 0;
    }
    catch (StartupException refusal)
    {
        Terminal.Complain(refusal.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
