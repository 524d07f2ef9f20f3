/*
 * Parses the options, publishes the server overrides before anything runs, then hands control to
 * the headless or window runner; a parsing error prints the usage and returns 2.
 */
using Kickstand;

CommandLine options;
try
{
    options = CommandLine.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine("kickstand: " + e.Message);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

Kickstand.Game.BackendConnection.UrlOverride = options.Backend;
Kickstand.Game.RoomConnection.AddressOverride = options.Rooms;

if (options.Help)
{
    Console.WriteLine(CommandLine.Usage);
    return 0;
}

return options.Headless
    ? HeadlessRunner.Run(options, Console.Out, Console.Error)
    : WindowRunner.Run(options);
