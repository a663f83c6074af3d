using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.WebUtilities;

namespace Orvenda.Backend;

/// <summary>What all endpoints share: the API key, the token, JSON in and out, and the form of a refusal.</summary>
/// <remarks>Handlers are plain request delegates: parameter binding would be compiled anew at every start.</remarks>
internal sealed class Router
{
    private const string KeyHeader = "ORVENDA-API-KEY";

    private readonly WebApplication _server;
    private readonly byte[] _apiKey;
    private readonly AccessTokens _tokens;
    private readonly UserStore _users;
    private readonly TimeProvider _time;
    private readonly Task _filesRead;
    private readonly Task _venuesRead;

    /// <param name="filesRead">Ends when the content folder's own files have been read and found sound.</param>
    /// <param name="venuesRead">Ends when the whole content has been read and found sound.</param>
    public Router(WebApplication server, string apiKey, AccessTokens tokens, UserStore users, TimeProvider time,
        Task filesRead, Task venuesRead)
    {
        (_server, _apiKey, _tokens, _users, _time) = (server, Encoding.UTF8.GetBytes(apiKey), tokens, users, time);
        (_filesRead, _venuesRead) = (filesRead, venuesRead);
        server.Use(ExplainFailuresAsync);
    }

    /// <summary>What of the content an answer reads, which it waits for while the backend is starting.</summary>
    public enum Needs
    {
        /// <summary>The venues, the map and the media: the whole content, checked.</summary>
        Venues,

        /// <summary>Only the content folder's own files, such as the configuration and the policy, and the accounts.</summary>
        Files,

        /// <summary>Nothing of the content.</summary>
        Nothing,
    }

    public void Get(string path, Func<Call, JsonNode?> answer, Needs needs = Needs.Venues) =>
        Map(HttpMethods.Get, path, answer, needs);

    public void Post(string path, Func<Call, JsonNode?> answer, Needs needs = Needs.Venues) =>
        Map(HttpMethods.Post, path, answer, needs);

    public void Put(string path, Func<Call, JsonNode?> answer, Needs needs = Needs.Venues) =>
        Map(HttpMethods.Put, path, answer, needs);

    /// <summary>Maps a GET that needs the API key, like the others, but writes its own response.</summary>
    public void Get(string path, Func<Call, HttpResponse, Task> respond) => _server.MapGet(path, async context =>
    {
        var call = await AdmitAsync(context);
        await AwaitContentAsync(Needs.Venues, context);
        await respond(call, context.Response);
    });

    /// <summary>Maps a GET that needs no API key and writes its own response.</summary>
    public void Open(string path, Func<Call, HttpResponse, Task> respond, Needs needs = Needs.Venues) =>
        _server.MapGet(path, async context =>
        {
            await AwaitContentAsync(needs, context);
            await respond(new Call(context.Request, default, null, Today), context.Response);
        });

    public static Task WriteAsync(HttpResponse response, JsonNode? answer) => WriteAsync(
        response, "application/json; charset=utf-8", Encoding.UTF8.GetBytes(answer?.ToJsonString(Json.Unescaped) ?? "null"));

    public static Task WriteAsync(HttpResponse response, string contentType, byte[] body)
    {
        response.ContentType = contentType;
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }

    private DateTime Today => _time.GetLocalNow().Date;

    private void Map(string method, string path, Func<Call, JsonNode?> answer, Needs needs) =>
        _server.MapMethods(path, [method], context => AnswerAsync(context, answer, needs));

    private async Task AnswerAsync(HttpContext context, Func<Call, JsonNode?> answer, Needs needs)
    {
        var call = await AdmitAsync(context);
        await AwaitContentAsync(needs, context);
        await WriteAsync(context.Response, answer(call));
    }

    /// <summary>
    /// Holds a request while the content that it needs is being read, as long as the client waits; a content that
    /// could not be read is a refusal with its reason, never an answer made of what was not read.
    /// </summary>
    private async Task AwaitContentAsync(Needs needs, HttpContext context)
    {
        var read = needs switch
        {
            Needs.Nothing => Task.CompletedTask,
            Needs.Files => _filesRead,
            _ => _venuesRead,
        };
        if (read.IsCompletedSuccessfully)
            return;
        try
        {
            await read.WaitAsync(context.RequestAborted);
        }
        catch (Exception error) when (!context.RequestAborted.IsCancellationRequested)
        {
            throw new Refusal(StatusCodes.Status503ServiceUnavailable, $"The backend has no content to serve: {error.Message}");
        }
    }

    /// <summary>The call, once its key and token have been checked and its body read.</summary>
    private async Task<Call> AdmitAsync(HttpContext context)
    {
        var request = context.Request;
        if (!CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(request.Headers[KeyHeader].ToString()), _apiKey))
            throw new Refusal(StatusCodes.Status403Forbidden, "The API key is missing or wrong.");
        var visitor = await IdentifyAsync(request.Headers.Authorization.ToString());
        return new Call(request, await ReadBodyAsync(request), visitor, Today);
    }

    // A bad token is refused, not taken for a guest: the app would cache the guest's answer over the visitor's progress.
    private async Task<User?> IdentifyAsync(string authorization) =>
        authorization.Split(' ', StringSplitOptions.RemoveEmptyEntries) switch
        {
            [] or ["Bearer"] => null,
            ["Bearer", var token] when await _tokens.CheckAsync(token, _users) is { } user => user,
            _ => throw Refusal.Unauthorized("The token is not valid or has expired."),
        };

    private static async Task<JsonElement> ReadBodyAsync(HttpRequest request)
    {
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        try
        {
            return body.Length == 0 ? default : JsonElement.Parse(body.ToArray());
        }
        catch (JsonException)
        {
            throw Refusal.BadRequest("The body is not JSON.");
        }
    }

    private static async Task ExplainFailuresAsync(HttpContext context, RequestDelegate next)
    {
        var response = context.Response;
        var message = $"Nothing answers {context.Request.Method} at this address.";
        try
        {
            await next(context);
        }
        catch (Exception error) when (!response.HasStarted && !context.RequestAborted.IsCancellationRequested)
        {
            (response.StatusCode, message) = error switch
            {
                Refusal refusal => (refusal.Status, refusal.Message),
                BadHttpRequestException malformed => (malformed.StatusCode, malformed.Message),
                _ => (StatusCodes.Status500InternalServerError, "The backend failed; its error output says why."),
            };
            if (response.StatusCode == StatusCodes.Status500InternalServerError)
                await Console.Error.WriteLineAsync($"The backend failed to answer {context.Request.Path}: {error}");
        }
        if (response is { HasStarted: false, StatusCode: >= StatusCodes.Status400BadRequest and var status })
        {
            var type = ReasonPhrases.GetReasonPhrase(status);
            await WriteAsync(response, new JsonObject { ["Type"] = type, ["Message"] = message });
        }
    }
}
