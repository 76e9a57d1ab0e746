using System.Collections;
using System.Globalization;
using Everward.Game.Core;
using Everward.Model.Wire;

namespace Everward.Game.Net.Client;

/// <summary>The fields of one request. The first value of a key wins, and a null value is left out.</summary>
sealed class Form : IEnumerable<string>
{
    readonly OrderedDictionary<string, Func<AESEncrypt, string>> fields = [];

    /// <summary>The Unix time as the server logs it: a float of seven digits, so it moves in steps of about 1,000 s.</summary>
    public static string TimeKey => ((float)GameUtil.UnixTimeNow()).ToString("G7", CultureInfo.InvariantCulture);

    public void Add(string key, string? value)
    {
        if (value is not null) Add(key, _ => value);
    }

    public void Add(string key, int value) => Add(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A value that needs the cipher. It is made as the request starts, where a failure can fail the request.</summary>
    public void Add(string key, Func<AESEncrypt, string> encode) => fields.TryAdd(key, encode);

    public void Add(Form other)
    {
        foreach (var (key, encode) in other.fields) Add(key, encode);
    }

    public List<KeyValuePair<string, string>> Encode(AESEncrypt cipher) =>
        [.. fields.Select(field => KeyValuePair.Create(field.Key, field.Value(cipher)))];

    public IEnumerator<string> GetEnumerator() => fields.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
