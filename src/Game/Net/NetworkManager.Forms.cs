/*
 * Sends form-encoded posts whose replies are JSON envelopes. Post adds the common field, hands the
 * request to Send, and in the reply handler logs the outcome before OpenEnvelope parses the body.
 * A success envelope reaches the caller; a refused or unreadable one goes to the error log with
 * the complaint that OpenEnvelope set.
 */
using System.Text.Json;
using RacketRoad.Game.Net.Http;
using RacketRoad.Game.Net.Records;

namespace RacketRoad.Game.Net;

public sealed partial class NetworkManager
{
    private const string SignInPath = "user/login";

    /// <summary>Posts a form once, in the clear, and calls back only with a JSON envelope that reports success.</summary>
    public void Post<T>(
        string serverURL,
        IReadOnlyDictionary<string, string>? postData,
        Action<MsgPkg<T>>? actionResult
    )
    {
        // Copied, so that adding the common field leaves the caller's dictionary unchanged.
        Dictionary<string, string> fields = postData is null ? [] : new(postData);
        // Matches anywhere in the URL; a sign-in goes out without the common field.
        if (!serverURL.Contains(SignInPath))
        {
            var header = ServerUtil.GetCommon();
            fields["common"] = JsonSerializer.Serialize(
                new CommonData(header.Uid, header.ClientVersion),
                JsonSerializerOptions.Web
            );
        }

        Send(
            new HttpRequestMessage(HttpMethod.Post, serverURL) { Content = new FormUrlEncodedContent(fields) },
            reply =>
            {
                LogOutcome(reply);
                // A failed transfer ends here, so the caller hears nothing.
                if (reply.Failed)
                    return;
                if (OpenEnvelope<T>(reply, out var complaint) is { } envelope)
                    actionResult?.Invoke(envelope);
                else
                    ServerUtil.LogErrorEvent(
                        $"Post():Url:{serverURL} \ncontent:{JsonSerializer.Serialize(fields)}",
                        complaint
                    );
            }
        );
    }

    private static MsgPkg<T>? OpenEnvelope<T>(HttpReply reply, out string complaint)
    {
        // Set before parsing, so it stands when the body is malformed or the JSON literal null; an
        // empty body makes Deserialize throw.
        complaint = reply.Body.Length == 0 ? "downloadText is null" : reply.Text;
        try
        {
            var envelope = JsonSerializer.Deserialize<MsgPkg<T>>(reply.Text);
            if (envelope is null or { Status: MsgPkg<T>.Success })
                return envelope;
            complaint = envelope.Data?.ToString() ?? "";
            return null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
