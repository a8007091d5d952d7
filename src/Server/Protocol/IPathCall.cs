using Microsoft.AspNetCore.Http;

namespace RizurMart.Server.Protocol;

/// <summary>One posted path word: reads its form and answers with the reply the client expects.</summary>
internal interface IPathCall
{
    string PathWord { get; }

    /// <summary>Handles the call; throws <see cref="MalformedRequestException"/> before changing anything.</summary>
    Task<IResult> HandleAsync(FormBody form);
}
