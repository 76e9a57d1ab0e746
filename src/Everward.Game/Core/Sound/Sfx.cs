namespace Everward.Game.Core.Sound;

/// <summary>Ids of the sounds that many screens share.</summary>
public static class Sfx
{
    public const string Click = "버튼클릭음";
    public const string Error = "에러음";
    public const string Gain = "획득음";
    public const string Fish = "물고기효과음";
    public const string FishingRod = "낚시대효과음";
}
