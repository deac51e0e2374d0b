using System.Globalization;

namespace Wrenlow;

/// <summary>A day and its time as a player of each language writes them, so a date in a message reads naturally.</summary>
public static class playerdate
{
    public static string Of(DateTime moment, globalsingleton.LANGUAGETYPE language) =>
        moment.ToString(language switch
        {
            globalsingleton.LANGUAGETYPE.lng_kr => "yyyy년 M월 d일 HH:mm",
            globalsingleton.LANGUAGETYPE.lng_jp => "yyyy年M月d日 HH:mm",
            globalsingleton.LANGUAGETYPE.lng_vn => "dd/MM/yyyy HH:mm",
            _ => "d MMMM yyyy, HH:mm",
        }, CultureInfo.InvariantCulture);
}
