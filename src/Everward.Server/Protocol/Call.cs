using Everward.Model.Tables;
using Everward.Model.Wire;
using Everward.Server.Accounts;

namespace Everward.Server.Protocol;

/// <summary>What a handler works with: the form's fields and the player who sent them.</summary>
sealed class Call(ApiRequest request, Player? sender, AESEncrypt? cipher)
{
    /// <summary>Null on the endpoints that take no token, until the login has found its player.</summary>
    public Player? Sender { get; set; } = sender;

    /// <summary>The sender. Changes to it are stored when the handler returns.</summary>
    public Player Player => Sender ?? throw Refusal.StaleToken();

    public AESEncrypt Cipher => cipher ?? throw Refusal.StaleToken();

    public Language Language => request.Language;

    /// <summary>A field's text; empty when it was not sent.</summary>
    public string this[string field] => (request.Form ?? throw Refusal.BadData())[field];

    public bool Has(string field) => this[field].Length > 0;

    public int Count(string field) => WireText.ToCount(this[field]);

    public string Decrypted(string field) => Cipher.Decrypt(this[field]) is { Length: > 0 } text ? text : throw Refusal.BadData();
}
