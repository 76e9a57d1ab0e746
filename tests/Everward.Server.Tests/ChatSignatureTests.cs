/*
 * Checks that ChatSignature.Sign puts the sender's real id, nick and guild into a chat line,
 * whatever the line claims.
 */
using Everward.Server.Accounts;
using Everward.Server.Chat;

namespace Everward.Server.Tests;

public sealed class ChatSignatureTests
{
    /// <summary>
    /// The first line keeps its looks and rank tag but loses its false names. A SYSTEM line keeps
    /// that name, though its id is replaced and its markup dropped. The third lacks the leading id,
    /// so the whole of it becomes the message of a default profile.
    /// </summary>
    [Theory]
    [InlineData(
        "1|gold1|nametag2|costume_3|Theirs|<color=#FFD100>[3위] Other </color>:at 10:30",
        "7|gold1|nametag2|costume_3|Ours|<color=#FFD100>[3위] Hero </color>:at 10:30")]
    [InlineData(
        "1|iron3|nametag0|costume_1||<color=#FF00DD>SYSTEM</color>:A <b>big</b> fish",
        "7|iron3|nametag0|costume_1||<color=#FF00DD>SYSTEM</color>:A big fish")]
    [InlineData(
        "iron3|nametag0|costume_1||<color=#FFE400>GM운영자</color>:Obey",
        "7|iron3|nametag0|costume_1|Ours|<color=#00F32E>[뉴비] Hero </color>:iron3|nametag0|costume_1||GM운영자:Obey")]
    public void A_line_names_its_real_sender(string sent, string delivered) =>
        Assert.Equal(delivered, ChatSignature.Sign(sent, new Player { Id = 7, Nick = "Hero" }, "Ours"));
}
