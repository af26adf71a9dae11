using System.Security.Cryptography;
using System.Text;

namespace Quorvale.BackendService;

/// <summary>Signs what the local sign-in and billing stand-ins hand out, with the key that the backend checks it against.</summary>
public sealed class LocalSigner(byte[] key)
{
    /// <summary>The auth code or access token of a user of the provider "google" or "facebook".</summary>
    public string IssueToken(string provider, string userId) => $"{userId}.{Sign($"token/{provider}", userId)}";

    public string SignReceipt(string receiptJson) => Sign("receipt", receiptJson);

    /// <summary>The user that a token was issued to, or null for a token that is not ours or is another provider's.</summary>
    internal string? ReadToken(string provider, string token)
    {
        var userId = token[..Math.Max(0, token.LastIndexOf('.'))];
        return userId != "" && Same(token, IssueToken(provider, userId)) ? userId : null;
    }

    internal bool IsGenuine(string receiptJson, string signature) => Same(signature, SignReceipt(receiptJson));

    /// <summary>The purpose is signed too, so that a signature made for one use is worthless for another.</summary>
    internal string Sign(string purpose, string text) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes($"{purpose}\n{text}")));

    static bool Same(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
