using System.Text.Json;
using Orvenda.Engine.Device;

namespace Orvenda.Guide;

// The history files, the daily quota and the ready questions.
public sealed partial class BotScreen
{
    /// <summary>The last write of each history file, so that writes of one file follow one another.</summary>
    private static readonly Dictionary<string, Awaitable> s_writes = [];

    /// <summary>
    /// The histories that wait for an answer, by file. A chat opened again meanwhile takes the same list instead of the
    /// file, so the answer lands in what it shows and no save of either leaves the question or the answer out.
    /// </summary>
    private static readonly Dictionary<string, (List<ChatMessage> History, int Questions)> s_asked = [];

    public static string Core => Loader.Core;

    public static string Folder => $"{Core}/Chat";

    public static string FileName(int id, string code) => $"{id}_chatHistory?={code}.json";

    /// <summary>The preference that counts the questions left today.</summary>
    public static string AttemptsKey(int id) => $"{id}_Count_{Time.Now:dd.MM.yy}";

    /// <returns>The stored history, or nothing when there is none or it does not read.</returns>
    public static async Task<List<ChatMessage>?> LoadMessages(int id, string code)
    {
        // A save still under way holds what the file is about to say.
        if (s_writes.GetValueOrDefault(MemoryUtility.PathOf(FileName(id, code), Folder)) is { } writing)
        {
            try
            {
                await writing;
            }
            catch (Exception)
            {
                // A write that failed leaves the file as it was, which is then what there is to read.
            }
        }
        var text = await MemoryUtility.Load.Async.Text(FileName(id, code), Folder);
        if (string.IsNullOrWhiteSpace(text))
            return null;
        return await Records.ReadOrLog(() => Records.Parse<List<ChatMessage>>(text));
    }

    /// <summary>Writes the open assistant's whole history, after any write of the same file that is still under way.</summary>
    public void SaveMessage(int id, string code)
    {
        if (id == _conversation.Id && code == _conversation.Code)
            SaveMessage(_conversation);
    }

    /// <summary>How many questions are left today; the input takes questions only while there are some.</summary>
    public int CheckAttempts()
    {
        var key = AttemptsKey(ID);
        if (!Platform.Preferences.HasKey(key))
            Platform.Preferences.SetInt(key, Parameters.max_messages);
        var count = Platform.Preferences.GetInt(key);
        DebugLog.Info($"Check Key: {key} {count}");
        SetupInputField(count > 0);
        return count;
    }

    /// <summary>Spends one question of the open assistant's quota.</summary>
    public void WriteAttemps() => WriteAttemps(_conversation);

    private void WriteAttemps(Conversation conversation)
    {
        var key = AttemptsKey(conversation.Id);
        if (!Platform.Preferences.HasKey(key))
            Platform.Preferences.SetInt(key, conversation.Parameters.max_messages);
        var count = Platform.Preferences.GetInt(key);
        Platform.Preferences.SetInt(key, count - 1);
        DebugLog.Info($"Write Key: {key} {count - 1}{count}");
        if (IsOpen(conversation))
            CheckAttempts();
    }

    private void SetupInputField(bool available)
    {
        NoAttempts.IsActive = !available;
        InputElement.Enabled = available;
        SendButton.Button.Interactable = available && !string.IsNullOrWhiteSpace(Message);
    }

    private static string PathOf(Conversation conversation) => MemoryUtility.PathOf(FileName(conversation.Id, conversation.Code), Folder);

    /// <summary>The history of an assistant that has a question on its way, if any.</summary>
    private static List<ChatMessage>? Asked(int id, string code) =>
        s_asked.TryGetValue(MemoryUtility.PathOf(FileName(id, code), Folder), out var asked) ? asked.History : null;

    /// <summary>Marks a history as waiting for one more answer.</summary>
    private static void Hold(Conversation conversation)
    {
        var path = PathOf(conversation);
        s_asked[path] = (conversation.History, s_asked.GetValueOrDefault(path).Questions + 1);
    }

    private static void Release(Conversation conversation)
    {
        var path = PathOf(conversation);
        var (history, questions) = s_asked[path];
        if (questions > 1)
            s_asked[path] = (history, questions - 1);
        else
            s_asked.Remove(path);
    }

    private static void SaveMessage(Conversation conversation)
    {
        if (conversation.Id < 0)
            return;
        var json = Json.Write(conversation.History);
        var path = PathOf(conversation);
        var before = s_writes.GetValueOrDefault(path) ?? Awaitable.CompletedTask;
        s_writes[path] = Write(before, FileName(conversation.Id, conversation.Code), json);
        s_writes[path].Forget();
    }

    private static async Awaitable Write(Awaitable before, string name, string json)
    {
        try
        {
            await before;
        }
        catch (Exception)
        {
            // The earlier write has logged its own failure; this one goes ahead.
        }

        try
        {
            await MemoryUtility.Save.Async.Text(name, Folder, json);
        }
        catch (Exception error) when (Records.IsBadData(error))
        {
            DebugLog.Error($"The chat history could not be saved: {error.Message}");
        }
    }

    private ChatMessageFilledList GetChatMessageFilledList()
    {
        var text = Venue?.BotCustomField;
        if (string.IsNullOrWhiteSpace(text))
            return new ChatMessageFilledList();
        DebugLog.Info(text);
        var trimmed = text.Trim();
        if (!trimmed.StartsWith('{') || !trimmed.EndsWith('}'))
        {
            DebugLog.Error("Invalid JSON format in BotCustomField");
            return new ChatMessageFilledList();
        }
        return ReadFilledList(text);
    }

    private static ChatMessageFilledList GetMenuChatMessageFilledList()
    {
        var text = DATA.Required.BotMenuData?.botCustomField;
        return string.IsNullOrWhiteSpace(text) ? new ChatMessageFilledList() : ReadFilledList(text);
    }

    private static ChatMessageFilledList ReadFilledList(string text)
    {
        try
        {
            var list = Json.Read<ChatMessageFilledList>(text) ?? new ChatMessageFilledList();
            list.blocks ??= [];
            list.helloMessage ??= "";
            return list;
        }
        catch (JsonException error)
        {
            DebugLog.Error("JSON Deserialization Error: " + error.Message);
            DebugLog.Error("JSON Content: " + text);
            return new ChatMessageFilledList();
        }
    }
}
