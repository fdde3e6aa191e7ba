/*
 * Keeps accounts, daily play totals and saved states in SQLite, each public method opening its own
 * connection. Login checks the password and, if play is allowed, writes a session end to the
 * account row; Report, SaveState and LoadState pass through InSession, which reads that end back.
 * Rule breaks leave as Refusal exceptions. Calendar days and ages follow the service's local
 * clock, while stored moments are Unix milliseconds.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tarn.Services;

/// <summary>
/// The account service's rules: registration with a real-name check, login, the minors' play-time
/// rule and the saved-state copy. An account may report play time and move its saved state only
/// while its session lasts: a login that lets it play opens one, and each report extends it.
/// </summary>
public sealed class Accounts(Store store, ServiceOptions options)
{
    /// <summary>
    /// One accounts row, its members in the column order of Find's SELECT.
    /// </summary>
    private sealed record Account(long id, string gameid, byte[] salt, byte[] hash, int iterations, DateOnly birth, long createdMs, long sessionUntilMs);

    /// <summary>
    /// Shared by both login failures, so the answer does not tell whether the account exists.
    /// </summary>
    private const string WrongLogin = "账号或密码错误";

    private DateTimeOffset Now => options.Clock.GetLocalNow();

    public void Register(string account, string pass, string idcard, string gameid)
    {
        // Read once, so the birth date check and the creation time rest on the same moment.
        var now = Now;
        // The number is checked and only the birth date is kept; the legal name is not kept at all.
        var birth = IdCard.BirthDate(idcard, Today(now)) ?? throw new Refusal(Codes.BadRequest, "身份证号码无效");
        using var c = store.Open();
        // Turns a taken name away before the slow hash is computed; the insert below still decides
        // between simultaneous requests.
        if (Find(c, account) != null) throw Taken();
        var (salt, hash) = PasswordHash.Make(pass);
        try
        {
            // SQLite's error 19 is a constraint failure, which is how an insert that lost the race
            // for the name shows up.
            Store.Exec(c, "INSERT INTO accounts(account, gameid, salt, hash, iterations, birth_date, created_ms) VALUES($a, $g, $s, $h, $i, $b, $t)",
                ("$a", account), ("$g", gameid), ("$s", salt), ("$h", hash), ("$i", PasswordHash.Iterations),
                ("$b", birth.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)), ("$t", now.ToUnixTimeMilliseconds()));
        }
        catch (SqliteException e) when (e.SqliteErrorCode == 19)
        {
            throw Taken(); // registered by a request that ran beside this one
        }
    }

    public StrLoginRet Login(string account, string pass)
    {
        using var c = store.Open();
        var a = Find(c, account);
        if (a == null)
        {
            PasswordHash.WasteOneCheck(pass);
            throw new Refusal(Codes.Refused, WrongLogin);
        }
        // Uses the row's own iteration count, so a hash made under another count still verifies.
        if (!PasswordHash.Matches(pass, a.salt, a.hash, a.iterations)) throw new Refusal(Codes.Refused, WrongLogin);

        var now = Now;
        int age = IdCard.Age(a.birth, Today(now));
        int played = PlayedToday(c, a.id, now);
        // Adults skip the rule. Under the default one, a minor at 20:30 with 3599 seconds played
        // may go on; with 3600, or at 21:00, not.
        bool canPlay = age >= MinorRule.AdultAge || options.Minors.MayPlay(now, TimeSpan.FromSeconds(played));
        if (canPlay) ExtendSession(c, a.id, now);
        var online = new StrLoginOnline((int)a.id, played, Day(now), Stamp(now));
        // Shifted to the current offset so that it reads in local time like the other stamps.
        var created = Stamp(DateTimeOffset.FromUnixTimeMilliseconds(a.createdMs).ToOffset(now.Offset));
        // Only plain digits that fit an int get through; "abc" or "-5" leaves gameid at 0.
        int.TryParse(a.gameid, NumberStyles.None, CultureInfo.InvariantCulture, out int gameid);
        var user = new StrLoginUser((int)a.id, 0, gameid, 0, 0, created, created);
        // A minor kept out by the rule still gets code Ok; the refusal lies in the canPlay flag
        // and the message, and no session is opened.
        return new StrLoginRet(Codes.Ok, canPlay ? "登录成功" : options.Minors.Refusal(now),
            new StrOnlineUserInf(canPlay, true, age, online, user));
    }

    /// <summary>Adds <paramref name="seconds"/> of play to today's total and tells whether play may go on.</summary>
    public StrOLTimeBase Report(string uid, int seconds)
    {
        var now = Now;
        using var c = store.Open();
        var a = InSession(c, uid, now);
        string day = Day(now);
        // Adds to the day's row: 120 stored and 60 reported make 180. The whole report counts for
        // the local day on which it arrives, and a new day starts a new row.
        Store.Exec(c, """
            INSERT INTO play_time(account_id, day, seconds, updated_ms) VALUES($id, $d, $s, $t)
            ON CONFLICT(account_id, day) DO UPDATE SET seconds = seconds + excluded.seconds, updated_ms = excluded.updated_ms
            """, ("$id", a.id), ("$d", day), ("$s", seconds), ("$t", now.ToUnixTimeMilliseconds()));
        // Happens whatever the rule says next, so a player whose allowance just ran out can still
        // upload the saved state.
        ExtendSession(c, a.id, now);
        // Read after the upsert, so the total includes this report.
        int played = PlayedToday(c, a.id, now);
        bool minor = IdCard.Age(a.birth, Today(now)) < MinorRule.AdultAge;
        bool canPlay = !minor || options.Minors.MayPlay(now, TimeSpan.FromSeconds(played));
        return new StrOLTimeBase(Codes.Ok, canPlay ? "ok" : options.Minors.Refusal(now),
            new StrOLTimeData(canPlay, new StrOLTimeOL((int)a.id, played, day, Stamp(now))));
    }

    /// <summary>
    /// Replaces the account's single saved state as a whole, without extending the session. The
    /// text is stored as given; its shape is checked by the caller.
    /// </summary>
    public void SaveState(string uid, string state)
    {
        var now = Now;
        using var c = store.Open();
        var a = InSession(c, uid, now);
        Store.Exec(c, """
            INSERT INTO saved_states(account_id, state, updated_ms) VALUES($id, $s, $t)
            ON CONFLICT(account_id) DO UPDATE SET state = excluded.state, updated_ms = excluded.updated_ms
            """, ("$id", a.id), ("$s", state), ("$t", now.ToUnixTimeMilliseconds()));
    }

    /// <summary>The account's saved state as it was uploaded, or null when it never uploaded one.</summary>
    public string? LoadState(string uid)
    {
        using var c = store.Open();
        var a = InSession(c, uid, Now);
        using var cmd = Store.Command(c, "SELECT state FROM saved_states WHERE account_id = $id", ("$id", a.id));
        // With no row ExecuteScalar gives null, which the caller turns into its "no record"
        // answer.
        return cmd.ExecuteScalar() as string;
    }

    /// <summary>
    /// Gives the account only while its session runs. An unknown account and an ended session get
    /// the same refusal, and a session ending exactly now has ended.
    /// </summary>
    private Account InSession(SqliteConnection c, string uid, DateTimeOffset now)
    {
        var a = Find(c, uid);
        if (a == null || a.sessionUntilMs <= now.ToUnixTimeMilliseconds()) throw new Refusal(Codes.Refused, "请先登录");
        return a;
    }

    /// <summary>
    /// Sets the end to now plus the session length, so repeated calls move it forward rather than
    /// add up.
    /// </summary>
    private void ExtendSession(SqliteConnection c, long id, DateTimeOffset now) =>
        Store.Exec(c, "UPDATE accounts SET session_until_ms = $u WHERE id = $id",
            ("$u", (now + options.SessionLength).ToUnixTimeMilliseconds()), ("$id", id));

    /// <summary>
    /// Columns are read by position, so the SELECT and the constructor call must change together.
    /// The birth date must have the exact form Register writes, or parsing throws.
    /// </summary>
    private static Account? Find(SqliteConnection c, string account)
    {
        using var cmd = Store.Command(c,
            "SELECT id, gameid, salt, hash, iterations, birth_date, created_ms, session_until_ms FROM accounts WHERE account = $a",
            ("$a", account));
        using var r = cmd.ExecuteReader();
        if (!r.Read()) return null;
        return new Account(r.GetInt64(0), r.GetString(1), (byte[])r[2], (byte[])r[3], r.GetInt32(4),
            DateOnly.ParseExact(r.GetString(5), "yyyy-MM-dd", CultureInfo.InvariantCulture), r.GetInt64(6), r.GetInt64(7));
    }

    /// <summary>
    /// No row for the day means 0 seconds; a sum beyond int is capped, not wrapped.
    /// </summary>
    private static int PlayedToday(SqliteConnection c, long id, DateTimeOffset now)
    {
        using var cmd = Store.Command(c, "SELECT seconds FROM play_time WHERE account_id = $id AND day = $d", ("$id", id), ("$d", Day(now)));
        return cmd.ExecuteScalar() is long s ? (int)Math.Min(s, int.MaxValue) : 0;
    }

    private static Refusal Taken() => new(Codes.Conflict, "账号已存在");
    private static DateOnly Today(DateTimeOffset now) => DateOnly.FromDateTime(now.DateTime);
    private static string Day(DateTimeOffset now) => now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    private static string Stamp(DateTimeOffset t) => t.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
}
