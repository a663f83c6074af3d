using Microsoft.AspNetCore.Http;

namespace Orvenda.Backend;

/// <summary>Ends a request with a client-error status and the {Type, Message} body.</summary>
internal sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status => status;

    public static Refusal BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);

    public static Refusal NotFound(string what) => new(StatusCodes.Status404NotFound, $"There is no {what}.");
}
