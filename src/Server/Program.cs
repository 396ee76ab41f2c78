/*
 * Serves until shutdown, or exits with 1 on a StartupException.
 */
using Brisketvale.Server;

try
{
    var app = await ServerHost.StartAsync(args, isAlone: true);
    // The server already listens, so port 0 prints as the port taken.
    foreach (var line in ServerHost.Announcement(app))
        Console.WriteLine(line);
    await app.WaitForShutdownAsync();
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
return 0;
