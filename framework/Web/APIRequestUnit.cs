/*
 * Carries one web call to its end along two racing paths: a coroutine that waits for the answer,
 * and a frame update that counts the time. Whichever path settles the call ends in FinishRequest,
 * which clears isRequesting and calls DelOver; APIRequestManager sets that hook before sending and
 * destroys the unit there. An unreadable answer stops the coroutine without finishing, so the
 * clock keeps running and closes the call.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Framework;

/// <summary>
/// One request in flight: posts the record as JSON, reads the answer into the answer record and
/// gives up after <see cref="TimeOutSeconds"/> of unscaled time, so a paused game still times out.
/// </summary>
public sealed class APIRequestUnit : Behaviour
{
    public const float TimeOutSeconds = 15.0f;

    public Action<APIRequestUnit>? DelOver;
    public string RequestURL = string.Empty;
    public bool isRequesting;
    public float elapsed;

    /// <summary>
    /// Kept for the time-out, which runs outside the coroutine and its own copy of the callback.
    /// </summary>
    private Action<int>? errorCallback;
    private WebRequest? request;

    public void SendRequest<T, U>(T pRequestData, Action<U>? pRespondCallback, Action<int>? pErrorCallback)
        where T : APIRequestBase
    {
        ArgumentNullException.ThrowIfNull(pRequestData);
        // Serialized before the coroutine starts, so later changes to the record do not reach the
        // service.
        var body = Encoding.UTF8.GetBytes(Json.ToJson(pRequestData));
        errorCallback = pErrorCallback;
        isRequesting = true;
        elapsed = 0f;
        RequestURL = pRequestData.RequestURL;
        StartRoutine(PostRequest(RequestURL, body, pRespondCallback, pErrorCallback));
    }

    protected override void OnUpdate()
    {
        if (!isRequesting)
        {
            return;
        }

        elapsed += Time.UnscaledDeltaTime;
        if (elapsed >= TimeOutSeconds)
        {
            TimeOutRequest();
        }
    }

    /// <summary>
    /// Covers a unit destroyed while it waits; request is still null if the coroutine has not
    /// begun.
    /// </summary>
    protected override void OnDestroyed() => request?.Abort();

    private IEnumerator PostRequest<U>(string url, byte[] body, Action<U>? respond, Action<int>? error)
    {
        request = new WebRequest(url, WebConst.RequestMethod, WebDownload.Buffer) { UploadData = body };
        request.SetRequestHeader(WebConst.HeaderName, WebConst.HeaderValue);
        yield return request.SendWebRequest();

        Log.Info(WebConst.ResponseLog + request.ResponseCode.ToString(CultureInfo.InvariantCulture));
        if (request.Result is WebRequestResult.ConnectionError or WebRequestResult.ProtocolError or WebRequestResult.DataProcessingError)
        {
            Invoke(error, (int)request.ResponseCode);
            Log.Error(request.Error);
        }
        else if (request.Result == WebRequestResult.Success)
        {
            if (!TryReadAnswer(request.DownloadedText, out U? answer))
            {
                // No callback now: the time-out reports this request as failed.
                yield break;
            }

            Invoke(respond, answer!);
        }

        FinishRequest();
    }

    private static bool TryReadAnswer<U>(string text, out U? answer)
    {
        // Text is handed over unparsed, so an empty or non-JSON body also counts as an answer.
        if (typeof(U) == typeof(string))
        {
            answer = (U)(object)text;
            return true;
        }

        try
        {
            answer = Json.FromJson<U>(text);
        }
        catch (JsonException e)
        {
            Log.Error($"api answer is not JSON of {typeof(U).Name}: {e.Message}");
            answer = default;
            return false;
        }

        // The JSON literal null parses without an exception, so it needs its own test.
        if (answer is null)
        {
            Log.Error($"api answer holds no {typeof(U).Name}");
            return false;
        }

        return true;
    }

    // A throwing callback must not leave the unit in flight, or the time-out would report a second outcome.
    private static void Invoke<TArg>(Action<TArg>? callback, TArg value)
    {
        try
        {
            callback?.Invoke(value);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private void TimeOutRequest()
    {
        // Stopped before the abort, so the coroutine cannot wake on the aborted request and call
        // the error callback a second time.
        StopAllRoutines();
        request?.Abort();
        Invoke(errorCallback, -1);
        FinishRequest();
    }

    private void FinishRequest()
    {
        isRequesting = false;
        DelOver?.Invoke(this);
    }
}
