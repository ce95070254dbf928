namespace FourLanes.Game.Platform;

/// <summary>An in-app message: a title, a body and up to two buttons, each with the custom action it reports.</summary>
public sealed record AnalyticsMessage(string Title, string Body, IReadOnlyList<AnalyticsMessageButton> Buttons);

/// <summary>A message button: its label and the custom action given to the button listener.</summary>
public sealed record AnalyticsMessageButton(string Label, string Action);
