/*
 * Builds the `gift` command and its `add` subcommand, which turns the options into a Gift, stores
 * it under a new code through GiftCodes and prints that code.
 */
using System.CommandLine;
using Joinery.WebApi;

namespace Joinery.Server;

/// <summary>`gift add`: makes a single-use code and prints it. The server may be running meanwhile.</summary>
internal static class GiftCommand
{
    public static Command Create()
    {
        var file = new DatabaseOption();
        // As ushort, each count is limited to 0 through 65535, so a negative gift does not parse.
        var coins = new Option<ushort>("--coins") { Description = "Coins to give." };
        var refreshes = new Option<ushort>("--refresh") { Description = "Refresh props to give." };
        var rotations = new Option<ushort>("--rotate") { Description = "Rotate props to give." };
        var expires = new Option<DateTimeOffset?>("--expires") { Description = "When the code lapses, such as 2030-01-31T18:00Z." };

        var add = new Command("add", "Makes a single-use gift code.") { file, coins, refreshes, rotations, expires };
        add.SetAction(parsed =>
        {
            var gift = new Gift(parsed.GetValue(coins), parsed.GetValue(refreshes), parsed.GetValue(rotations));
            // Options left out read as 0 and records compare by value, so this catches an empty
            // gift, even with --expires given, before the database is opened.
            if (gift == new Gift())
            {
                Console.Error.WriteLine("A code must give something: pass --coins, --refresh or --rotate.");
                return 1;
            }

            // Without --expires a null is stored, and such a code does not lapse.
            return file.Run(parsed, database =>
                Console.WriteLine(new GiftCodes(database, TimeProvider.System).Add(gift, parsed.GetValue(expires))));
        });
        return new Command("gift", "Manages gift codes.") { add };
    }
}
