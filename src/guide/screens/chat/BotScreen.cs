namespace Orvenda.Guide;

/// <summary>
/// The chat with an assistant: the town's (bot 0) or the selected venue's (bot = the venue's id). It shows the stored
/// history, offers ready questions as chips, and asks the agent the typed ones within a daily quota.
/// </summary>
public sealed partial class BotScreen : ViewComponent<BotScreen>
{
    private const int MenuBotId = 0;
    private const int AgentTimeout = 120;
    private const int ProbeTimeout = 10;
    private const int VenueNameLength = 24;
    private const double ReplayPause = 0.005;

    /// <summary>The history of the open assistant; a new opening replaces it.</summary>
    private Conversation _conversation = Conversation.None;
    private readonly Dictionary<string, DynamicMessage> _messages = [];
    private readonly ListFill _fill = new();

    public required UiObject BigAI { get; init; }

    public required UiObject SmallAI { get; init; }

    public required ImagePhoto BigAIPhoto { get; init; }

    public required ImagePhoto SmallAIPhoto { get; init; }

    public required ButtonElement CloseButton { get; init; }

    public required SpawnObject AIMessage { get; init; }

    public required SpawnObject UserMessage { get; init; }

    public required ScrollElement Scroll { get; init; }

    /// <summary>The filter name under which the ready questions are chips.</summary>
    public string FilterName { get; init; } = "BotQuestion";

    public required FixedFilter Filter { get; init; }

    public required UiObject Waiting { get; init; }

    public required InputField InputElement { get; init; }

    public required ButtonElement SendButton { get; init; }

    public required UiObject NoConnection { get; init; }

    public required UiObject NoAttempts { get; init; }

    /// <summary>The agent's address of the last question.</summary>
    public string URL { get; private set; } = "";

    public bool IsMenu { get; private set; }

    /// <summary>The text in the input.</summary>
    public string Message { get; private set; } = "";

    /// <summary>The open assistant's id, or -1 until its history has been read.</summary>
    public int ID => _conversation.Id;

    public ModelParameters Parameters { get; private set; } = new();

    public ChatMessageFilledList? FilledList { get; private set; }

    public IReadOnlyList<ChatMessage> History => _conversation.History;

    private static DATA Data => DATA.Required;

    private static LocationItem? Venue => Data.SelectedLocation;

    private string Code => Data.GetLangCode()[^2..];

    public void ShowMenuChat() => Open(isMenu: true);

    public void ShowLocationChat() => Open(isMenu: false);

    public override void Hide()
    {
        base.Hide();
        _fill.Renew();
        Clear();
    }

    /// <summary>Answers a ready question: no connection is needed and no question of the quota is spent.</summary>
    public void OnFilterSelected(string type, string name)
    {
        DebugLog.Info($"{type}-{name}");
        if (type != FilterName || _conversation.Id < 0)
            return;
        Filter.ClearTag(name);
        var conversation = _conversation;
        Append(conversation, new ChatMessage { ID = conversation.History.Count, text = name });
        var answer = FilledList?.blocks.Find(block => block.question == name)?.answer ?? "";
        Append(conversation, new ChatMessage { ID = conversation.History.Count, isAI = true, text = answer });
    }

    /// <summary>Asks the agent what the input holds. The reply goes to the assistant that was asked, wherever the screen is by then.</summary>
    public async Awaitable PostMessage()
    {
        var conversation = _conversation;
        var question = Message;
        if (conversation.Id < 0 || string.IsNullOrWhiteSpace(question) || !SendButton.Button.Interactable)
            return;

        // Off before the probe, or a second tap while it runs would ask twice.
        SendButton.Button.Interactable = false;
        var message = new ChatMessage { ID = conversation.History.Count, text = question };
        if (!await CheckInternetConnection())
        {
            NoConnection.IsActive = true;
            SendButton.Button.Interactable = IsOpen(conversation) && !string.IsNullOrWhiteSpace(Message);
            return;
        }

        // Opened again while the probe ran: the question goes into the history now shown, which the next saves write.
        if (!IsOpen(conversation) && _conversation.Id == conversation.Id && _conversation.Code == conversation.Code)
            conversation = _conversation;

        // The screen may show another assistant by now, whose notices and input are not this question's.
        if (IsOpen(conversation))
        {
            NoConnection.IsActive = false;
            Waiting.IsActive = true;
            InputElement.Text = "";
            InputElement.Enabled = false;
        }
        message.ID = conversation.History.Count;
        Hold(conversation);
        Append(conversation, message);

        var parameters = conversation.Parameters;
        URL = conversation.Address;
        try
        {
            var reply = await Ask(URL, new ChatQuestion(question, parameters));
            if (reply is not null)
                Append(conversation, new ChatMessage { ID = conversation.History.Count, isAI = true, text = reply });
        }
        finally
        {
            Release(conversation);
        }

        if (IsOpen(conversation))
        {
            Waiting.IsActive = false;
            InputElement.Enabled = true;
        }
        WriteAttemps(conversation);
    }

    public async Task<bool> CheckInternetConnection()
    {
        var ok = await SendTestRequest();
        DebugLog.Assert(ok, "Connection: OK", "Connection: ERROR");
        return ok;
    }

    public Task<bool> SendTestRequest() => Requests.Probe(ProbeTimeout);

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(SendButton.OnClick, () => PostMessage().Forget());
        Listen(CloseButton.OnClick, Hide);
        Listen(UEvent.Filter, OnFilterSelected);
        Listen(InputElement.OnValueChanged, WriteMessage);
        Listen(InputElement.OnSubmit, () => PostMessage().Forget());
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    private void Open(bool isMenu)
    {
        Show();
        var token = _fill.Renew();
        Clear();
        IsMenu = isMenu;
        Parameters = new ModelParameters(isMenu ? Data.BotMenuData?.botRequestCount : Venue?.BotRequestCount);
        FilledList = isMenu ? GetMenuChatMessageFilledList() : GetChatMessageFilledList();
        FillMessages(token, isMenu, FilledList).Forget();
    }

    /// <summary>Empties the screen. Until the next history is read nothing may be added, so an old chip cannot write one assistant's history into another's file.</summary>
    private void Clear()
    {
        _conversation = Conversation.None;
        Utility.ClearDictionary(_messages);
        Utility.ClearParent(AIMessage.Parent);
        Utility.ClearParent(UserMessage.Parent);
        Filter.ShowTags([], FilterName, true);
        InputElement.Text = "";
        Message = "";
        SendButton.Button.Interactable = false;
        InputElement.Enabled = false;
        Waiting.IsActive = false;
        NoAttempts.IsActive = false;
        ToggleAI();
    }

    private async Awaitable FillMessages(CancellationToken token, bool isMenu, ChatMessageFilledList? filledList)
    {
        var code = Code;
        var id = isMenu ? MenuBotId : Venue?.ID ?? -1;
        var picture = isMenu ? Data.BotMenuData?.botFile : Venue?.BotFile;
        var address = (isMenu ? Data.BotMenuData?.botUrl : Venue?.BotUrl) ?? "";
        var venueName = isMenu ? "" : Utility.CutString(Venue?.MainData.Name ?? "", VenueNameLength, true);

        var stored = await LoadMessages(id, code);
        if (token.IsCancellationRequested)
            return;
        // While a question of this chat waits for its answer, its history is the one that gets it, not the file.
        var history = Asked(id, code) ?? stored ?? [];

        _conversation = new Conversation(id, code, history, Parameters, address, picture ?? "", venueName);
        BigAIPhoto.URL = SmallAIPhoto.URL = picture;
        SetFilledMessages(filledList);

        // A blank greeting would be an empty bubble, saved for good.
        if (history.Count == 0 && !string.IsNullOrWhiteSpace(filledList?.helloMessage))
            history.Add(new ChatMessage { ID = 0, isAI = true, text = filledList.helloMessage });
        ToggleAI();
        InputElement.Enabled = true;

        if (!await CheckInternetConnection() && !token.IsCancellationRequested)
            NoConnection.IsActive = true;
        if (token.IsCancellationRequested)
            return;
        CheckAttempts();
        if (Asked(id, code) is not null)
        {
            Waiting.IsActive = true;
            InputElement.Enabled = false;
        }

        try
        {
            for (var index = 0; index < history.Count; index++)
            {
                if (token.IsCancellationRequested)
                {
                    DebugLog.Info("Operation was cancelled");
                    return;
                }
                if (_messages.ContainsKey(BubbleName(history[index])))
                    continue;
                AddMessage(history[index]);
                await Wait.Seconds(ReplayPause, token);
            }
        }
        catch (OperationCanceledException)
        {
            // A newer opening owns the screen now; it has cleared it already.
            return;
        }
        Scroll.ResetContent();
    }

    private void SetFilledMessages(ChatMessageFilledList? filledList)
    {
        if (filledList is null)
            return;
        Filter.ShowTags([.. filledList.blocks.Select(block => block.question)], FilterName, true);
    }

    private void Append(Conversation conversation, ChatMessage message)
    {
        conversation.History.Add(message);
        if (IsOpen(conversation))
            AddMessage(message);
        else
            SaveMessage(conversation);
    }

    /// <summary>Shows one message as a bubble and saves the history.</summary>
    private void AddMessage(ChatMessage chatMessage)
    {
        var conversation = _conversation;
        var name = BubbleName(chatMessage);
        var bubble = (chatMessage.isAI ? AIMessage : UserMessage).Make<DynamicMessage>(name);
        if (chatMessage.isAI)
        {
            bubble.URL = conversation.Picture;
            bubble.UpdateMessage(chatMessage.text, conversation.VenueName);
        }
        else
        {
            if (Data.Authenticated)
                bubble.URL = Data.UserLoginData.avatar;
            bubble.UpdateMessage(chatMessage.text);
        }

        _messages[name] = bubble;
        Scroll.ResetContent();
        ToggleAI();
        SaveMessage(conversation);
        ScrollToEnd();
    }

    private void ToggleAI()
    {
        var empty = _messages.Count == 0;
        BigAI.IsActive = empty;
        SmallAI.IsActive = !empty;
    }

    private void WriteMessage(string text)
    {
        Message = text;
        SendButton.Button.Interactable = !string.IsNullOrWhiteSpace(text) && _conversation.Id >= 0 && !NoAttempts.IsActive;
    }

    private void ScrollToEnd() => Scroll.ScrollRect.NormalizedPosition = Scroll.ScrollRect.NormalizedPosition with { Y = 0 };

    /// <summary>Whether a history is the one shown: that of this opening, or of an earlier one of the same chat whose answer was awaited.</summary>
    private bool IsOpen(Conversation conversation) => ReferenceEquals(conversation.History, _conversation.History);

    private static string BubbleName(ChatMessage message) => $"message_{message.ID}";

    private async Task<string?> Ask(string address, ChatQuestion question)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
        {
            DebugLog.Error($"Failture The assistant has no address to ask: '{address}'");
            return null;
        }

        var response = await NetworkUtility.Request.Post.Data(address, null, question, timeout: AgentTimeout);
        DebugLog.Assert(response.Success, "Success: " + response.JSON, "Failture " + response.JSON);
        return response.Success && response.Convert<AIResponse>() is { response: { } text } && !string.IsNullOrWhiteSpace(text)
            ? text
            : null;
    }

    /// <summary>An assistant's history, as it was when its chat was opened, and what it is asked with.</summary>
    private sealed record Conversation(int Id, string Code, List<ChatMessage> History, ModelParameters Parameters,
        string Address, string Picture, string VenueName)
    {
        public static Conversation None => new(-1, "", [], new(), "", "", "");
    }
}
