/*
 * Gathers the tools' commands under one root, parses the arguments and returns the invoked
 * command's result as the exit code of the process.
 */
using System.CommandLine;
using Brisketvale.Dev;

// A command can be reached only if it is in this list, hidden ones too.
return new RootCommand("Brisketvale's content and measuring tools.")
{
    ShotsCommand.Create(),
    CheckCommand.Create(),
    SolveCommand.Create(),
    CampaignCommand.Create(),
    LevelsCommand.Create(),
    BenchCommand.Create(),
    ProfileCommand.Create(),
    SoundsCommand.Create(),
    PadCommand.Create(),
    TextsCommand.Create(),
    MonkeyCommand.Create(),
    GarbageCommand.Create(),
    KillsCommand.Create(),
    ServerKillsCommand.Create(),
    PostgresKillsCommand.Create(),
    ServerCommand.Create(),
    TestNetCommand.Create(),
    TestNetCommand.CreateGame(),
    StrangersCommand.Create(),
    StrangersCommand.CreatePlayer(),
}
    .Parse(args)
    .Invoke();
