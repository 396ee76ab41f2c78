using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Brisketvale.Store;

/// <summary>Checks an identity token's signature against the provider's published keys, its audience and expiry.</summary>
public sealed class IdentityTokenVerifier(string issuer, IReadOnlyList<SecurityKey> publishedKeys, TimeProvider clock)
{
    public const string NotValid = "The identity token is not valid.";

    /// <summary>How far the clocks of the one who issued a token and of the one who checks it may differ.</summary>
    private static readonly TimeSpan AllowedSkew = TimeSpan.FromMinutes(1);
    private readonly JsonWebTokenHandler handler = new();

    /// <summary>From the provider's published key set, as JSON.</summary>
    public static IdentityTokenVerifier FromKeySet(string issuer, string keySetJson, TimeProvider clock) =>
        new(issuer, [.. new JsonWebKeySet(keySetJson).GetSigningKeys()], clock);

    /// <summary>The identity that the token names when it was issued for this audience and has not expired.</summary>
    /// <exception cref="ServiceException">The token fails its check.</exception>
    public VerifiedIdentity Verify(string? token, string audience)
    {
        var result = handler
            .ValidateTokenAsync(
                token ?? "",
                new TokenValidationParameters
                {
                    ValidIssuer = issuer,
                    ValidAudience = audience,
                    IssuerSigningKeys = publishedKeys,
                    RequireSignedTokens = true,
                    RequireExpirationTime = true,
                    // The expiry is judged by the game's clock, which tests drive.
                    ValidateLifetime = false,
                    ValidAlgorithms = [SecurityAlgorithms.RsaSha256],
                }
            )
            .GetAwaiter()
            .GetResult();
        // In the game's words alone: the library's own messages name its checks by code and the keys it tried.
        if (!result.IsValid)
            throw new ServiceException(NotValid, result.Exception);
        var checkedToken = (JsonWebToken)result.SecurityToken;
        if (checkedToken.ValidTo + AllowedSkew <= clock.GetUtcNow().UtcDateTime)
            throw new ServiceException($"The identity token expired at {checkedToken.ValidTo:u}.");
        if (checkedToken.ValidFrom - AllowedSkew > clock.GetUtcNow().UtcDateTime)
            throw new ServiceException($"The identity token is not valid before {checkedToken.ValidFrom:u}.");
        return new(
            checkedToken.Subject,
            // Tokens issued before e-mails took one form still name the account as it is matched.
            checkedToken.TryGetPayloadValue<string>("email", out var email)
                ? SignInTokens.NormalEmail(email)
                : "",
            checkedToken.TryGetPayloadValue<string>("name", out var name) ? name : ""
        );
    }
}
