using Everward.Engine.Animation;
using Everward.Engine.Scene;

namespace Everward.Game.Battle.Fighters;

/// <summary>The flames, frost and sparks on whoever carries a debuff. Each is made when it is first needed.</summary>
public sealed class StatusVisuals : Node2D
{
    const int OverTheBody = 5;

    readonly RigNode?[] visuals = new RigNode?[Enum.GetValues<DebuffKind>().Length];

    public StatusVisuals() => Order = OverTheBody;

    public void Show(DebuffKind kind, bool isOn)
    {
        if (isOn) visuals[(int)kind] ??= Add(new RigNode($"Status{kind}") { AutoPlay = true, Order = OverTheBody });
        visuals[(int)kind]?.SetActive(isOn);
    }

    /// <summary>Shows exactly the running debuffs, apart from death, which shows only when it strikes.</summary>
    public void Show(Debuffs debuffs)
    {
        for (var kind = DebuffKind.Burn; kind <= DebuffKind.Curse; kind++)
        {
            if (kind != DebuffKind.Death) Show(kind, debuffs.Has(kind));
        }
    }

    public void HideAll()
    {
        foreach (var visual in visuals) visual?.SetActive(false);
    }
}
