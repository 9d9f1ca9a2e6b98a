using System.Net.Http.Headers;

namespace Tamlo.Client;

public sealed partial class ApiConnection
{
    private const string FormField = "json";

    /// <summary>
    /// The seconds that a form request is given, from the moment it is sent to its whole reply. A service that has
    /// stopped answering still accepts connections, so without it a person would stare at a locked form for a minute.
    /// </summary>
    public const float FormTimeout = 20;

    public IEnumerable<Wait> ApiGet<T>(
        string path,
        Action<T>? success,
        Action<string>? failure,
        string? token,
        int timeout
    )
        where T : class
    {
        var call = WebCall.Get(AddressOf(path)) with { Token = token, Timeout = timeout };
        DebugMessage(call.Address);
        return Exchange(
            call,
            success,
            failure,
            reply =>
            {
                var message = IsJsonString(reply.Text) ? ErrorIn(reply) ?? "Failed to get result" : reply.Error!;
                DebugBody(reply.Text);
                DebugMessage(message);
                return message;
            }
        );
    }

    /// <summary>Posts the request, as it is now, in the form field "json".</summary>
    public IEnumerable<Wait> ApiPostFormData<T>(
        string path,
        object? request,
        Action<T>? success,
        Action<string>? failure,
        string? token
    )
        where T : class
    {
        return Exchange(
            FormCall(path, Serialised(path, request), token),
            success,
            failure,
            reply =>
            {
                if (IsJsonString(reply.Text) && ErrorIn(reply) is null)
                    Log.Info($"{reply.Status}");
                return FormFailure(reply);
            }
        );
    }

    /// <param name="progress">Told each frame the share that has been sent, and the bytes of all the files.</param>
    public IEnumerable<Wait> ApiPostFormData<T>(
        string path,
        IReadOnlyList<UploadFile> files,
        object? request,
        Action<T>? success,
        Action<string>? failure,
        Action<float, long>? progress,
        string? token
    )
        where T : class
    {
        var form = Multipart(FormField, Serialised(path, request), files);
        var total = files.Sum(file => file.bytes?.LongLength ?? 0);
        foreach (var file in files)
            Log.Info($"{file.fieldName} {file.fileName} {file.mimeType}");
        var call = new WebCall(HttpMethod.Post, AddressOf(path)) { Body = form, Token = token };
        return Exchange(
            call,
            success,
            failure,
            FormFailure,
            transfer => progress?.Invoke(transfer.UploadProgress, total)
        );
    }

    public IEnumerable<Wait> ApiPostLogin<T>(
        string path,
        object request,
        Action<T>? success,
        Action<UserError>? failure
    )
        where T : class
    {
        DebugMessage(AddressOf(path));
        using var transfer = App.Http.Send(FormCall(path, WebJson.Write(request), token: null));
        yield return transfer.Reply;
        var reply = transfer.Reply.Outcome();
        if (reply.IsSuccess)
            ParseResponse(reply.Text, success, failure);
        else if (reply.Status == 400)
        {
            DebugBody(reply.Text);
            failure?.Invoke(LoginFailureIn(reply.Text));
        }
        else
            failure?.Invoke(new() { error = reply.Error });
    }

    public IEnumerable<Wait> ApiPostJson<T>(
        string path,
        object? request,
        Action<T>? success,
        Action<string>? failure,
        string? token
    )
        where T : class
    {
        var call = JsonCall(HttpMethod.Post, path, request) with { Token = token, Accept = "text/plain" };
        return Exchange(
            call,
            success,
            failure,
            reply =>
            {
                var description = LogSendError(reply);
                return ErrorIn(reply) ?? description;
            },
            logPrefix: "Received: "
        );
    }

    public IEnumerable<Wait> ApiPut<T>(string path, object? request, Action<T>? success, Action<string>? failure)
        where T : class =>
        Exchange(JsonCall(HttpMethod.Put, path, request), success, failure, LogSendError, logPrefix: "Received: ");

    public IEnumerable<Wait> ApiDelete(string path, Action<string>? success, Action<string>? failure)
    {
        using var transfer = App.Http.Send(new(HttpMethod.Delete, AddressOf(path)));
        yield return transfer.Reply;
        var reply = transfer.Reply.Outcome();
        var (callback, text) = reply.IsSuccess ? (success, "deleted") : (failure, LogSendError(reply));
        callback?.Invoke(text);
    }

    public IEnumerable<Wait> UploadAFile(
        string path,
        byte[] bytes,
        Action<UploadFile>? success,
        Action<string>? failure
    )
    {
        UploadFile picture = new()
        {
            fieldName = "file",
            fileName = "hehe.png",
            mimeType = "image/png",
            bytes = bytes,
        };
        var call = new WebCall(HttpMethod.Post, AddressOf(path))
        {
            Body = Multipart("somefield", "somedata", [picture]),
        };
        return Exchange(call, success, failure, reply => reply.Error!);
    }

    private static MultipartFormDataContent Multipart(string field, string value, IEnumerable<UploadFile> files)
    {
        var form = new MultipartFormDataContent { { new StringContent(value), field } };
        foreach (var file in files)
        {
            var part = new ByteArrayContent(file.bytes ?? []);
            part.Headers.ContentType = MediaTypeHeaderValue.Parse(file.mimeType ?? "application/octet-stream");
            form.Add(part, file.fieldName ?? "file", file.fileName ?? "file");
        }
        return form;
    }

    /// <summary>Every form request, the login's too, is one of these: the one place where its time-out is set.</summary>
    private WebCall FormCall(string path, string json, string? token) =>
        WebCall.PostForm(AddressOf(path), FormField, json) with
        {
            Token = token,
            Timeout = FormTimeout,
        };

    private WebCall JsonCall(HttpMethod method, string path, object? request) =>
        new(method, AddressOf(path))
        {
            Body = new StringContent(Serialised(path, request), new MediaTypeHeaderValue("application/json")),
        };

    private string Serialised(string path, object? request)
    {
        var json = request is null ? "" : WebJson.Write(request);
        DebugMessage(AddressOf(path));
        DebugBody(json);
        return json;
    }
}
