using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tombfang.Game.Core;

/// <summary>The JSON form of the records: public fields by their exact names, absent keys
/// leave the constructor's defaults, unknown keys are ignored.</summary>
public static class RecordJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        PropertyNamingPolicy = null,
        // A stray NaN in some stat must not make the whole save unwritable.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    /// <summary>Throws <see cref="JsonException"/> for text that is not a record of this kind.</summary>
    public static T Read<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("the stored record is null");
}
