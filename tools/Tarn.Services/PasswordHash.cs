using System.Security.Cryptography;
using System.Text;

namespace Tarn.Services;

/// <summary>
/// Salted slow hashes of passwords (PBKDF2 with SHA-256). The iteration count is stored with each hash,
/// so raising <see cref="Iterations"/> later leaves the old hashes readable.
/// </summary>
public static class PasswordHash
{
    public const int Iterations = 600_000;
    private const int SaltBytes = 16, HashBytes = 32;
    private static readonly HashAlgorithmName Algorithm = HashAlgorithmName.SHA256;

    // Checked against when the account does not exist, so a wrong name costs as long as a wrong password.
    private static readonly Lazy<(byte[] salt, byte[] hash)> Decoy = new(() => Make("decoy", Iterations));

    public static (byte[] salt, byte[] hash) Make(string password, int iterations = Iterations)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        return (salt, Derive(password, salt, iterations));
    }

    public static bool Matches(string password, byte[] salt, byte[] hash, int iterations) =>
        CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), hash);

    /// <summary>Spends the time of one check, for a login whose account is unknown.</summary>
    public static void WasteOneCheck(string password)
    {
        var (salt, hash) = Decoy.Value;
        Matches(password, salt, hash, Iterations);
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), salt, iterations, Algorithm, HashBytes);
}
