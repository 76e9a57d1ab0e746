namespace Everward.Game.Features.Events.Games;

/// <summary>The valentine game: the same ten boxes with its own rewards, ticket and end.</summary>
public sealed class UIPopup_ValentineGame() : UIPopup_NewYearGame(BoxGame.Valentine, "event_valentineTitle", "event_valentineRule");
