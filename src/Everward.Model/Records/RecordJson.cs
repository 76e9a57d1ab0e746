using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Everward.Model.Records;

/// <summary>Records as JSON text: the form of saved lists and of the list replies.</summary>
public static partial class RecordJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        TypeInfoResolver = Context.Default.WithAddedModifier(KeepDefaultsOnNull),
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>Writes by the value's own type, so a typed reply keeps its members when passed as a header.</summary>
    public static string Write(object? value) =>
        value is null ? "null" : JsonSerializer.Serialize(value, value.GetType(), Options);

    /// <exception cref="JsonException">The text is malformed, null or of another shape.</exception>
    public static T Read<T>(string json) where T : class =>
        JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The text holds no record.");

    // A null for a text or a list would break the records' promise that those are never null.
    static void KeepDefaultsOnNull(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property is not { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set }) continue;

            property.Set = (record, value) =>
            {
                if (value is not null) set(record, value);
            };
        }
    }

    [JsonSourceGenerationOptions(GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSerializable(typeof(DBData.BaseData))]
    [JsonSerializable(typeof(DBData.Login))]
    [JsonSerializable(typeof(DBData.UserInfo))]
    [JsonSerializable(typeof(DBData.RankingInfo))]
    [JsonSerializable(typeof(DBData.GuildRankingInfo))]
    [JsonSerializable(typeof(DBData.GuildListInfo))]
    [JsonSerializable(typeof(DBData.PvpUser))]
    [JsonSerializable(typeof(DBData.StoreInfo))]
    [JsonSerializable(typeof(DBData.PostInfo))]
    sealed partial class Context : JsonSerializerContext;
}
