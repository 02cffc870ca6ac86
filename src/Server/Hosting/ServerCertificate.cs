using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace RacketRoad.Server.Hosting;

/// <summary>The certificate that the server's HTTPS is served with, as an operator's files hold it.</summary>
internal static class ServerCertificate
{
    /// <summary>Reads a PEM certificate, its chain after it, and its private key: in a file of its own, or after them.</summary>
    /// <exception cref="IOException">A file is missing, or holds no certificate with its key.</exception>
    public static X509Certificate2 FromPemFiles(string certificate, string? key)
    {
        try
        {
            return X509Certificate2.CreateFromPemFile(certificate, key);
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentException)
        {
            throw new IOException($"The certificate cannot be read: {failure.Message}", failure);
        }
    }
}
