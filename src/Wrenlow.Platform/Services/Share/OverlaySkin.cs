namespace Wrenlow.Platform.Services;

/// <summary>
/// What the system's own sheets over the window (the share sheet, the alert) are drawn with: the game
/// lends them its art so they sit well beside its screens. Pictures are resource paths.
/// </summary>
/// <param name="Panel">The card of a sheet.</param>
/// <param name="Button">The wide button that closes it.</param>
/// <param name="SideButton">The share sheet's smaller buttons beside each other: open the folder, copy the text.</param>
/// <param name="PictureFrame">The frame around the shared picture.</param>
/// <param name="ShareIcon">The mark beside the share sheet's title.</param>
/// <param name="Ink">The writing on the card, and the outline of the button's word.</param>
/// <param name="Accent">The share sheet's caption above where the files went.</param>
/// <param name="Shade">What dims the game behind a sheet.</param>
public sealed record OverlaySkin(string Panel, string Button, string SideButton, string PictureFrame, string ShareIcon, Color Ink, Color Accent, Color Shade);
