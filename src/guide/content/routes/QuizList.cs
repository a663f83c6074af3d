/*
 * Keeps a question list per language and picks one by the current language code. The ids of
 * answered questions sit in one static store, shared by all instances and languages.
 */
namespace Orvenda.Guide;

/// <summary>The questions that end a stage, in every language.</summary>
public sealed class QuizList
{
    private static readonly StoredIds s_answered = new("DoneQuiz");

    public List<Quiz> ruquestions = [];
    public List<Quiz> enquestions = [];
    public List<Quiz> arquestions = [];
    public List<Quiz> zhquestions = [];
    public List<Quiz> cvquestions = [];
    public List<Quiz> hiquestions = [];

    /// <summary>
    /// A code without its own case, such as "ru", gets ruquestions; an empty list is returned as it
    /// is.
    /// </summary>
    public List<Quiz> LocalizedQuiz => DATA.Required.LangCode switch
    {
        "en" => enquestions,
        "ar" => arquestions,
        "zh" => zhquestions,
        "cv" => cvquestions,
        "hi" => hiquestions,
        _ => ruquestions,
    };

    /// <summary>Remembers that a question was answered rightly.</summary>
    public static void SaveQuiz(int id) => s_answered.Add(id);

    public static HashSet<int> LoadQuiz() => s_answered.Load();
}
