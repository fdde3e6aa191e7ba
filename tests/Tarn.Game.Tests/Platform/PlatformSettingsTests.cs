/*
 * Checks how PlatformSettings.load lays a JSON override over the shipped settings. Loading null
 * yields the shipped values, which the tests keep as a baseline; a second load then takes the
 * JSON, and the result is compared with that baseline.
 */
using Tarn.Game.Platform;

namespace Tarn.Game.Tests.Platform;

public class PlatformSettingsTests : Fresh
{
    [Fact]
    public void The_shipped_settings_give_every_address_and_id_and_keep_the_account_flow_off()
    {
        PlatformSettings.load(null);
        var s = PlatformSettings.current;
        Assert.StartsWith("https://", s.accountBaseUrl);
        Assert.StartsWith("https://", s.gameUserBaseUrl);
        Assert.All(new[] { s.gameId, s.contactNumber, s.appId, s.videoId, s.bannerId, s.interstitalId }, v => Assert.NotEqual("", v));
        Assert.False(s.loginFn);
    }

    [Fact]
    public void An_override_replaces_only_the_members_it_gives()
    {
        PlatformSettings.load(null);
        var shipped = PlatformSettings.current;
        PlatformSettings.load("""{ "accountBaseUrl": "http://127.0.0.1:5000", "loginFn": true }""");
        // Comparing the whole record makes a change to any member outside the override fail too.
        Assert.Equal(shipped with { accountBaseUrl = "http://127.0.0.1:5000", loginFn = true }, PlatformSettings.current);
    }

    [Theory]
    [InlineData("""{ "loginFn": "yes", "appId": "x" }""", "\"loginFn\" is unknown or not of its type")]
    [InlineData("""{ "gameId": 7 }""", "\"gameId\" is unknown or not of its type")]
    [InlineData("""{ "password": "secret" }""", "\"password\" is unknown")]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{ \"appId\": ", "settings.json:")]
    public void A_bad_override_member_is_named_and_the_shipped_value_stays(string json, string logged)
    {
        ExpectLog(logged);
        PlatformSettings.load(null);
        var shipped = PlatformSettings.current;
        PlatformSettings.load(json);
        // Only the first case pairs a bad member with a good one: loginFn is refused, yet appId
        // still becomes x. In the other cases nothing is usable, so the shipped record must come
        // back unchanged.
        var expected = json.Contains("\"appId\": \"x\"") ? shipped with { appId = "x" } : shipped;
        Assert.Equal(expected, PlatformSettings.current);
    }
}
