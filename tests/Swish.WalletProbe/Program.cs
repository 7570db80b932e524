using Swish.WalletProbe;

// Runs one money path of the game against a save file, for the kill-at-every-write check (fault-each-write.sh):
//   Swish.WalletProbe <save> seed      a save with money, a finished mission and an open entry of each kind
//   Swish.WalletProbe <save> state     the save's keys, ledger and entries as sorted lines (read only)
//   Swish.WalletProbe <save> check     the game's start-up check, then: does each balance equal its ledger?
//   Swish.WalletProbe <save> <path>    one path: energy skip collect coin cash energybonus ball classicfee
//                                      classicprize tournamentfee tournamentprize guide level extra retry
if (args.Length != 2)
{
    Console.Error.WriteLine("Usage: Swish.WalletProbe <save file> seed|state|<path>");
    return 2;
}

try
{
    return args[1] switch
    {
        "state" => SaveState.Print(args[0]),
        _ => ProbeGame.Run(args[0], args[1]),
    };
}
catch (IOException e)
{
    // A failed write (a full disk): the game goes on, and so does the check, which reads the file afterwards.
    Console.Out.WriteLine("io-error " + e.Message);
    return 3;
}
