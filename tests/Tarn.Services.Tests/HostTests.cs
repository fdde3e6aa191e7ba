/*
 * Tests the host around the services: starting and stopping, the addresses it accepts,
 * simultaneous requests and faults. The first two tests start hosts directly on database files in
 * the temporary folder, while the others go through the fixture. Disposing a host must release its
 * port and its file, since the test deletes the folder afterwards.
 */
using System.Net.Sockets;
using Microsoft.Data.Sqlite;
using static Tarn.Services.Tests.ServiceFixture;

namespace Tarn.Services.Tests;

public class HostTests
{
    [Fact]
    public async Task Hosts_started_in_process_get_free_ports_and_stop_when_disposed()
    {
        var folder = Directory.CreateTempSubdirectory("tarn-services-host-").FullName;
        try
        {
            using var http = new HttpClient();
            string url;
            using (var a = ServiceHost.Start(Path.Combine(folder, "a.db")))
            using (var b = ServiceHost.Start(Path.Combine(folder, "b.db")))
            {
                Assert.StartsWith("http://127.0.0.1:", a.BaseUrl);
                Assert.NotEqual(a.BaseUrl, b.BaseUrl);
                url = a.BaseUrl + "/api/v1/game-user/count/province?appId=x";
                Assert.Contains("\"code\":0", await http.GetStringAsync(url));
            }
            // Both hosts are disposed here, so the same address that just answered must refuse the
            // connection.
            var e = await Assert.ThrowsAsync<HttpRequestException>(() => http.GetStringAsync(url));
            Assert.IsType<SocketException>(e.InnerException);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Covers all interfaces, a network address, a scheme other than http, and a list in which only
    /// the second address is wrong.
    /// </summary>
    [Theory]
    [InlineData("http://0.0.0.0:0")]
    [InlineData("http://192.168.1.2:19999")]
    [InlineData("https://127.0.0.1:0")]
    [InlineData("http://127.0.0.1:1;http://0.0.0.0:2")]
    public void The_host_listens_on_plain_loopback_only(string url) =>
        Assert.Throws<ArgumentException>(() => ServiceHost.Start(Path.Combine(Path.GetTempPath(), "never.db"), new ServiceOptions { Url = url }));

    [Fact]
    public async Task One_of_several_registrations_of_a_name_at_once_wins()
    {
        using var s = new ServiceFixture();
        var card = Cards.Born(new DateOnly(1980, 1, 1));
        // The six requests run together with different passwords, and exactly one may create the
        // account.
        var answers = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => s.Register("race", "pw" + i, card)));
        Assert.Single(answers, a => Code(a) == 0);
        Assert.All(answers.Where(a => Code(a) != 0), a => Assert.Equal(Codes.Conflict, Code(a)));
    }

    [Fact]
    public async Task A_fault_inside_the_service_answers_code_500_without_its_details()
    {
        using var s = new ServiceFixture();
        // Without pooling, disposing the connection really closes the file, so the test keeps no
        // handle on the service's database.
        using (var c = new SqliteConnection($"Data Source={s.Host.DbPath};Pooling=False"))
        {
            c.Open();
            using var drop = c.CreateCommand();
            drop.CommandText = "DROP TABLE profiles";
            drop.ExecuteNonQuery();
        }
        var (status, text) = await s.Send(HttpMethod.Get, "/api/v1/game-user/count/province?appId=a");
        // The HTTP status stays 200 even for a fault; the failure is told by the code in the body.
        Assert.Equal(200, status);
        Assert.Equal("{\"code\":500,\"msg\":\"服务器内部错误\"}", text);
        // The lock guards the list against the service's threads, which may be logging. The log
        // names the exception type that the answer withholds.
        lock (s.LogLines) Assert.Contains(s.LogLines, l => l == "GET /api/v1/game-user/count/province failed: SqliteException");
        // The account service goes on.
        Assert.Equal(Codes.Refused, Code(await s.Login("nobody", "pw")));
    }
}
