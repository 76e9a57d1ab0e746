using Everward.Engine.Widgets;

namespace Everward.Dev.Shots;

sealed class TitleShots : IShots
{
    public IEnumerable<Shot> Shots =>
    [
        new("title-art", game => game.Screen.AddRange(
            new Image("title-sky"), new Image("title-clouds").At(Anchor.Top, 0, 260), new Image("title-valley"),
            new Image("title-cliff"), new Image("title-logo").At(Anchor.TopLeft, 110, 50))),
    ];
}
