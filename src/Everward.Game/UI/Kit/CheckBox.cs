using Everward.Engine.Widgets;
using Everward.Game.Core.Sound;
using Everward.Game.UI.Kit.Skins;

namespace Everward.Game.UI.Kit;

/// <summary>A box to tick, with its caption as part of what can be pressed.</summary>
public sealed class CheckBox : Toggle
{
    public CheckBox(Phrase caption)
    {
        Name = caption.Key ?? Name;
        var tick = Ui.Icon("icon-check", 44).Pinned(Anchor.Center, 3, -3).When(() => IsOn);
        Caption = Ui.Text(caption);
        Add(Ui.Row(new Widget(tick).Sized(38, 38).Skinned(BoxSkin.Field with { Radius = Theme.TagRadius }), Caption));
        Clicked += () =>
        {
            if (Sound is not null) AudioManager.Instance.Play(Sound);
        };
    }

    public Label Caption { get; }

    /// <summary>Played on every click that changes the box; none for a box whose handler chooses its own sound.</summary>
    public string? Sound { get; set; } = Sfx.Click;
}
