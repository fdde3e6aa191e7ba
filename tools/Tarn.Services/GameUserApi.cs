/*
 * Maps the game-user paths onto Profiles. Each handler reads and checks its input through
 * Requests, calls one Profiles method and wraps the result as an Answer. Bad input and missing
 * profiles surface as exceptions, which Answers.Endpoint turns into JSON.
 */
namespace Tarn.Services;

/// <summary>The game-user service's paths: a player's profile, the power ranking and the counts by province.</summary>
public static class GameUserApi
{
    public const int OpenIdMax = 128, AppIdMax = 64, NameMax = 32, ImageUrlMax = 1024, ProvinceMax = 16;
    /// <summary>The ranking's one type: by power.</summary>
    public const int PowerRanking = 11;

    public static void Map(WebApplication app, Profiles profiles, Action<string> log)
    {
        // This handler is not async, yet what it throws is still caught, because Endpoint calls it
        // inside its try block.
        app.MapGet("/api/v1/game-user/info", Answers.Endpoint(ctx =>
        {
            var openId = Requests.QueryText(ctx, "openId", OpenIdMax);
            var appId = Requests.QueryText(ctx, "appId", AppIdMax);
            var ret = profiles.Get(appId, openId);
            return Task.FromResult(Answer.Of(ret, ret.code));
        }, log));

        app.MapPost("/api/v1/game-user/info", Answers.Endpoint(async ctx =>
        {
            var body = await Requests.ReadObject(ctx, Requests.BodyCap);
            var openId = Requests.Text(body, "openId", OpenIdMax);
            var name = Requests.Text(body, "name", NameMax);
            int power = Requests.Int(body, "power");
            if (power < 0) throw Requests.Wrong("power");
            var appId = Requests.Text(body, "appId", AppIdMax);
            var imageUrl = Requests.OptionalText(body, "imageUrl", ImageUrlMax);
            if (imageUrl.Length > 0 && !IsWebAddress(imageUrl)) throw Requests.Wrong("imageUrl");
            // A province left out stays null, which tells Save to keep the stored one; a province
            // that is present replaces it.
            string? province = body.TryGetProperty("province", out _) ? Requests.OptionalText(body, "province", ProvinceMax) : null;
            var ret = profiles.Save(new Profiles.Profile(appId, openId, name, power, imageUrl, province));
            return Answer.Of(ret, ret.code);
        }, log));

        app.MapGet("/api/v1/game-user/rank/power", Answers.Endpoint(ctx =>
        {
            // Both bounds are the same, so 11 is the one type accepted; the value itself is not
            // needed.
            Requests.QueryInt(ctx, "type", PowerRanking, PowerRanking);
            // With these bounds the furthest offset is 99,999 × 100 = 9,999,900 rows.
            int pageNum = Requests.QueryInt(ctx, "pageNum", 1, 100_000);
            var appId = Requests.QueryText(ctx, "appId", AppIdMax);
            int pageSize = Requests.HasQuery(ctx, "pageSize") ? Requests.QueryInt(ctx, "pageSize", 1, 100) : Profiles.DefaultPageSize;
            var ret = profiles.Ranking(appId, pageNum, pageSize);
            return Task.FromResult(Answer.Of(ret, ret.code));
        }, log));

        app.MapGet("/api/v1/game-user/count/province", Answers.Endpoint(ctx =>
        {
            var appId = Requests.QueryText(ctx, "appId", AppIdMax);
            var ret = profiles.ProvinceCounts(appId);
            return Task.FromResult(Answer.Of(ret, ret.code));
        }, log));
    }

    /// <summary>
    /// Relative addresses and other schemes, such as file: or data:, fail. The caller skips this
    /// check for an empty address.
    /// </summary>
    private static bool IsWebAddress(string s) =>
        Uri.TryCreate(s, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp);
}
