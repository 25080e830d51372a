using System.Security.Cryptography;
using System.Text;

namespace Morvex.BackOffice;

/// <summary>Secrets are stored only as hashes. They are long and random, not passwords, so a plain hash suffices.</summary>
internal static class Secrets
{
    public static string NewToken() => RandomNumberGenerator.GetHexString(64);

    public static string Hash(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
