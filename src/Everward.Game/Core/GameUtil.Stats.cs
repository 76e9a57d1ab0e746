using Everward.Game.Data;
using Everward.Model.Numbers;

namespace Everward.Game.Core;

public static partial class GameUtil
{
    /// <inheritdoc cref="GameData.Attribute.ValueOf"/>
    public static BigDouble GetStatValue(string? code) => DataManager.Attr.ValueOf(code);
}
