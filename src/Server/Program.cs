using Brisketvale.Server;

try
{
    var app = await ServerHost.StartAsync(args);
    Console.WriteLine($"Serving games at {ServerHost.AddressOf(app)}");
    await app.WaitForShutdownAsync();
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
return 0;
