namespace Orvenda.Backend;

/// <summary>The few things that the assistant says in its own words.</summary>
/// <param name="Route">Words by which a visitor may ask for any route.</param>
/// <param name="Session">Words by which a visitor may ask for any session.</param>
internal sealed record Phrasebook(string NothingFound, string SeeAlso, string Floor, string Route, string Session)
{
    public static Phrasebook Of(string language) => language switch
    {
        "en" => new("I found nothing about that in the guide. Try the name of an exhibit, a room or an event.",
            "See also: ", "Floor {0}", "route quest tour", "session event lecture schedule"),
        "ar" => new("لم أجد شيئًا عن ذلك في الدليل. جرّب اسم معروضة أو قاعة أو فعالية.",
            "انظر أيضًا: ", "الطابق {0}", "مسار جولة", "جلسة فعالية محاضرة جدول"),
        "zh" => new("我在导览中没有找到相关内容。请试试展品、展厅或活动的名称。",
            "另请参阅：", "{0}层", "路线 任务", "活动 讲座 日程"),
        "cv" => new("Кун пирки гидра нимӗн те тупаймарӑм. Экспонат, зал е мероприяти ятне ҫырса пӑхӑр.",
            "Ҫавӑн пекех пӑхӑр: ", "{0}-мӗш хут", "маршрут квест", "мероприяти лекци расписани"),
        "hi" => new("मुझे गाइड में इस बारे में कुछ नहीं मिला। किसी प्रदर्श, कक्ष या कार्यक्रम का नाम लिखकर देखें।",
            "यह भी देखें: ", "मंज़िल {0}", "मार्ग भ्रमण", "सत्र कार्यक्रम व्याख्यान"),
        _ => new("В путеводителе об этом ничего не нашлось. Попробуйте название экспоната, зала или события.",
            "Смотрите также: ", "Этаж {0}", "маршрут квест экскурсия", "событие мероприятие лекция расписание"),
    };

    /// <summary>"Floor 2" for a floor named by its number; any other name speaks for itself.</summary>
    public string NameFloor(string name) => int.TryParse(name, out _) ? string.Format(Floor, name) : name;
}
