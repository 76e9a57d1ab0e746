using System.Numerics;
using Everward.Game.Data;
using Everward.Model.Tables;
using SkiaSharp;

namespace Everward.Game.Battle.Field;

/// <summary>A <see cref="BattlefieldInfo"/> with its lists of numbers read as points and areas.</summary>
public sealed class FieldLayout(BattlefieldInfo row)
{
    public string Map => row.map;
    public Area View { get; } = AreaOf(row.view);
    public Area Walls { get; } = AreaOf(row.walls);
    public Area SpawnArea { get; } = AreaOf(row.spawnArea);
    public Vector2 HeroStart { get; } = PointsOf(row.heroStart).FirstOrDefault();
    public Vector2 BossPoint { get; } = PointsOf(row.bossPoint).FirstOrDefault();
    public IReadOnlyList<Vector2> GroupPoints { get; } = PointsOf(row.groupPoints);
    public float MonsterScale => row.monsterScale;
    public SKColor MonsterTint { get; } = SKColor.TryParse(row.monsterTint, out var tint) ? tint : SKColors.White;

    /// <summary>Its monsters are drawn in a look of its own, which a hit does not lighten.</summary>
    public bool DressesMonsters => !string.IsNullOrEmpty(row.monsterTint);

    public static FieldLayout Of(string code) => new(TableManager.Instance.BattlefieldInfoData.GetByCode(code)
        ?? throw new KeyNotFoundException($"There is no battlefield '{code}'."));

    static Vector2[] PointsOf(IReadOnlyList<float> numbers) => [.. numbers.Chunk(2).Select(pair => new Vector2(pair))];

    static Area AreaOf(IReadOnlyList<float> numbers) => PointsOf(numbers) is [var min, var max] ? new(min, max) : default;
}
