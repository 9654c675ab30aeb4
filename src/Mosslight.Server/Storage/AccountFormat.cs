/*
 * Turns an account into UTF-8 JSON and back with generated metadata, leaving out get-only
 * properties such as Run.IsUntouched, which are worked out afresh.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosslight.Server;

/// <summary>An account as the database holds it: one JSON document.</summary>
[JsonSerializable(typeof(Account))]
[JsonSourceGenerationOptions(IgnoreReadOnlyProperties = true)]
internal sealed partial class AccountFormat : JsonSerializerContext
{
    public static byte[] Write(Account account) => JsonSerializer.SerializeToUtf8Bytes(account, Default.Account);

    /// <summary>
    /// The JSON literal null parses without error, so it is refused here.
    /// </summary>
    public static Account Read(byte[] json) =>
        JsonSerializer.Deserialize(json, Default.Account) ?? throw new InvalidDataException("The account is empty.");
}
