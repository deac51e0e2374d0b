using System.Globalization;
using Wrenlow.State;

namespace Wrenlow.Ui;

/// <summary>A day and its time as a player of each language writes them, so a date in a message reads naturally.</summary>
public static class PlayerDate
{
    public static string Of(DateTime moment, GameState.Language language) =>
        moment.ToString(language switch
        {
            GameState.Language.Korean => "yyyy년 M월 d일 HH:mm",
            GameState.Language.Japanese => "yyyy年M月d日 HH:mm",
            GameState.Language.Vietnamese => "dd/MM/yyyy HH:mm",
            _ => "d MMMM yyyy, HH:mm",
        }, CultureInfo.InvariantCulture);
}
