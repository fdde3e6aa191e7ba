/*
 * Turns the command line into a options record and a database path, then runs the host until the
 * process is asked to stop. Options are checked before the host starts, so a bad argument leaves
 * no database behind. Fail yields exit code 2, while help and a normal stop yield 0.
 */
using Tarn.Services;

// The local account and game-user services for playing and testing the game's online flow.
const string Usage = """
    Tarn.Services: the local account and game-user services (plain HTTP, loopback only).
      --urls URL           where to listen (default http://127.0.0.1:19999; a loopback address)
      --db FILE            the SQLite file (default tarn-services/services.db in the user's data folder)
      --minor-hours A-B    the hours in which minors may play (default 20-21, local time)
    """;

var options = new ServiceOptions();
string? db = null;
for (int i = 0; i < args.Length; i++)
{
    // Advances the loop's own index, so a value is not read again as an option: for "--db a.db
    // -h", i moves from 0 to 1 and the loop resumes at 2.
    string? Next() => i + 1 < args.Length ? args[++i] : null;
    switch (args[i])
    {
        case "--urls":
            options = options with { Url = Next() ?? "" };
            break;
        case "--db":
            db = Next();
            if (db == null) return Fail("--db needs a file");
            break;
        case "--minor-hours":
            var rule = options.Minors.WithHours(Next() ?? "");
            if (rule == null) return Fail("--minor-hours needs FROM-TO in whole hours, FROM before TO, for example 20-21");
            options = options with { Minors = rule };
            break;
        case "-h" or "--help":
            Console.WriteLine(Usage);
            return 0;
        default:
            return Fail($"unknown argument {args[i]}");
    }
}
// Start repeats this check but throws; testing here gives the user a message and the usage text
// instead. A missing --urls value arrives as "" and is refused here too.
if (!ServiceHost.IsLoopbackHttp(options.Url)) return Fail($"--urls must be one http address on a loopback host, not \"{options.Url}\"");
db ??= DefaultDb();

using var host = ServiceHost.Start(db, options);
Console.WriteLine($"Tarn services on {host.BaseUrl}, database {host.DbPath}");
Console.WriteLine($"Minors may play from {options.Minors.FromHour:00}:00 to {options.Minors.ToHour:00}:00 local time, {options.Minors.DailyAllowance.TotalMinutes:0} minutes a day. Ctrl+C stops.");
await host.WaitForShutdownAsync();
return 0;

static int Fail(string message)
{
    Console.Error.WriteLine(message);
    Console.Error.WriteLine(Usage);
    return 2;
}

static string DefaultDb()
{
    // DoNotVerify returns the path even if the folder does not exist yet; Store creates it.
    var data = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
    if (string.IsNullOrEmpty(data)) data = Directory.GetCurrentDirectory();
    return Path.Combine(data, "tarn-services", "services.db");
}
