using System.Globalization;
using Swish.Engine.Storage;

// Opens the preference store, applies the changes given on the command line, says "written" and waits to
// be killed: the store tests check that a killed process has lost nothing.
//   Swish.StoreProbe <db path> int:KEY=VALUE text:KEY=VALUE delete:KEY ...
if (args.Length == 0)
{
    Console.Error.WriteLine("Usage: Swish.StoreProbe <db path> [int:KEY=VALUE | text:KEY=VALUE | delete:KEY]...");
    return 2;
}

var store = new SqlitePreferenceStore(args[0]);
for (var i = 1; i < args.Length; i++)
{
    var change = args[i];
    var colon = change.IndexOf(':', StringComparison.Ordinal);
    var kind = colon < 0 ? "" : change[..colon];
    var rest = change[(colon + 1)..];
    var equals = rest.IndexOf('=', StringComparison.Ordinal);
    switch (kind)
    {
        case "int" when equals > 0:
            store.SetInt(rest[..equals], int.Parse(rest[(equals + 1)..], CultureInfo.InvariantCulture));
            break;
        case "text" when equals > 0:
            store.SetString(rest[..equals], rest[(equals + 1)..]);
            break;
        case "delete":
            store.DeleteKey(rest);
            break;
        default:
            Console.Error.WriteLine($"Cannot understand the change \"{change}\".");
            return 2;
    }
}

Console.Out.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
return 0;
