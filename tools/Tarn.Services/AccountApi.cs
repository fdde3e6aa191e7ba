namespace Tarn.Services;

/// <summary>The account service's paths: login, registration, play-time reports and the saved state of an account.</summary>
public static class AccountApi
{
    public const int AccountMax = 32, PassMax = 128, NameMax = 32, GameIdMax = 32, ContactMax = 32;
    /// <summary>The longest play time one report may add, in seconds (the game reports every 60).</summary>
    public const int ReportMax = 600;

    public static void Map(WebApplication app, Accounts accounts, Action<string> log)
    {
        app.MapPost("/api/v1/kvgame/login", Answers.Endpoint(async ctx =>
        {
            var body = await Requests.ReadObject(ctx, Requests.BodyCap);
            var account = Requests.Text(body, "account", AccountMax);
            var pass = Requests.Text(body, "pass", PassMax);
            Requests.Text(body, "gameid", GameIdMax);
            var ret = accounts.Login(account, pass);
            return Answer.Of(ret, ret.code);
        }, log));

        app.MapPost("/api/v1/kvgame/register", Answers.Endpoint(async ctx =>
        {
            var body = await Requests.ReadObject(ctx, Requests.BodyCap);
            var account = Requests.Text(body, "account", AccountMax);
            var pass = Requests.Text(body, "pass", PassMax);
            Requests.Text(body, "name", NameMax); // checked for shape, never kept
            var idcard = Requests.Text(body, "idcard", 18);
            var gameid = Requests.Text(body, "gameid", GameIdMax);
            accounts.Register(account, pass, idcard, gameid);
            return Answer.Done("实名注册成功");
        }, log));

        app.MapGet("/api/v1/kvgame/online", Answers.Endpoint(ctx =>
        {
            var uid = Requests.QueryText(ctx, "uid", AccountMax);
            int seconds = Requests.QueryInt(ctx, "onlineTime", 1, ReportMax);
            // The contact number is the game's, not the player's: checked for shape and not kept.
            if (Requests.HasQuery(ctx, "mobile")) Requests.QueryText(ctx, "mobile", ContactMax);
            var ret = accounts.Report(uid, seconds);
            return Task.FromResult(Answer.Of(ret, ret.code));
        }, log));

        app.MapPost("/api/v1/kvgame/xxx", Answers.Endpoint(async ctx =>
        {
            var uid = Requests.QueryText(ctx, "uid", AccountMax);
            var state = SavedState.Checked(await Requests.ReadObject(ctx, Requests.StateBodyCap));
            accounts.SaveState(uid, state);
            return Answer.Done("存档已保存");
        }, log));

        app.MapGet("/api/v1/kvgame/xxx", Answers.Endpoint(ctx =>
        {
            var uid = Requests.QueryText(ctx, "uid", AccountMax);
            var state = accounts.LoadState(uid) ?? throw new Refusal(Codes.NotFound, NoRecord);
            return Task.FromResult(new Answer(Codes.Ok, state));
        }, log));
    }

    /// <summary>The message of the download's "no record" answer (code 404), which no failure answers with.</summary>
    public const string NoRecord = "没有存档";
}
