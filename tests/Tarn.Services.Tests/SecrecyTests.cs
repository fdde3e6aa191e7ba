/*
 * Runs an account through registering, a duplicate registration, a good and a failed login and an
 * online report, then searches the log and the database folder for its private values. The files
 * are read twice, with the service running and after it stopped, because data may move between
 * them on closing.
 */
using System.Text;
using static Tarn.Services.Tests.ServiceFixture;

namespace Tarn.Services.Tests;

public class SecrecyTests
{
    [Fact]
    public async Task No_password_card_number_or_legal_name_is_kept_or_logged()
    {
        const string pass = "Pa55-unlikely-word", name = "欧阳无忌", account = "secret-keeper";
        string card = Cards.Born(new DateOnly(1988, 4, 23), region: "440305", sequence: "731");
        var s = new ServiceFixture();
        string folder = s.Folder;
        try
        {
            Assert.Equal(0, Code(await s.Register(account, pass, card, name)));
            Assert.Equal(Codes.Conflict, Code(await s.Register(account, pass, card, name)));
            Assert.Equal(0, Code(await s.Login(account, pass)));
            Assert.Equal(Codes.Refused, Code(await s.Login(account, pass + "x")));
            Assert.Equal(0, Code(await s.Report(account)));

            string log;
            lock (s.LogLines) log = string.Join("\n", s.LogLines);
            Assert.NotEmpty(s.LogLines);
            // The account name is barred from the log only; the file checks below leave it out.
            foreach (var secret in new[] { pass, name, card, account }) Assert.DoesNotContain(secret, log);

            // Read while the service runs (the write-ahead log holds the latest pages) and after it stopped.
            AssertNotInFiles(folder, pass, name, card);
            // Stops only the host, since disposing the whole fixture would delete the folder
            // before it is read. The fixture disposes the host again later, so a second Dispose
            // has to be harmless.
            s.Host.Dispose();
            AssertNotInFiles(folder, pass, name, card);
        }
        finally
        {
            s.Dispose();
        }
    }

    private static void AssertNotInFiles(string folder, params string[] secrets)
    {
        var files = Directory.GetFiles(folder);
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            byte[] bytes;
            // The service still has its files open for the first check; without sharing write and
            // delete, Windows would refuse this open.
            using (var f = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete))
            {
                bytes = new byte[f.Length];
                f.ReadExactly(bytes);
            }
            // Text may be stored as UTF-8 or UTF-16, whose bytes differ, so both forms are
            // searched.
            foreach (var secret in secrets)
            foreach (var encoding in new Encoding[] { Encoding.UTF8, Encoding.Unicode })
                Assert.True(bytes.AsSpan().IndexOf(encoding.GetBytes(secret)) < 0, $"{Path.GetFileName(file)} holds a secret");
        }
    }
}
