using Tallowick.Protocol.Web;

namespace Tallowick.Client.Web.Transport;

/// <summary>Form posts over HTTP, started without blocking the main thread.</summary>
public sealed class HttpWebTransport : IWebTransport
{
    const string FileField = WebEnvelope.fileUpload;
    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public IWebExchange Post(string url, string json, byte[]? fileBytes) => new Exchange(url, Form(json, fileBytes));

    static HttpContent Form(string json, byte[]? fileBytes)
    {
        if (fileBytes is null)
            return new FormUrlEncodedContent([new KeyValuePair<string, string>(netData.Params, json)]);
        var multipart = new MultipartFormDataContent { { new StringContent(json), netData.Params } };
        multipart.Add(new ByteArrayContent(fileBytes), FileField);
        return multipart;
    }

    /// <summary>One post: a task that the queue polls; disposing it cancels the transfer.</summary>
    sealed class Exchange : IWebExchange
    {
        readonly CancellationTokenSource cancel = new();
        readonly Task<(string Text, string Error)> task;

        public Exchange(string url, HttpContent content) => task = Run(url, content, cancel.Token);

        public bool IsDone => task.IsCompleted;

        public string Error => task.IsCompletedSuccessfully ? task.Result.Error : "";

        public string Text => task.IsCompletedSuccessfully ? task.Result.Text : "";

        static async Task<(string, string)> Run(string url, HttpContent content, CancellationToken token)
        {
            try
            {
                using var reply = await Client.PostAsync(url, content, token).ConfigureAwait(false);
                var body = await reply.Content.ReadAsStringAsync(token).ConfigureAwait(false);
                // An error status that carries a body is still the server's answer: the reply handling reads
                // its error code. Only a bare error status is a transport failure.
                if (!reply.IsSuccessStatusCode && body.Length == 0)
                    return ("", $"HTTP {(int)reply.StatusCode} {reply.ReasonPhrase}");
                return (body, "");
            }
            catch (Exception e)
            {
                return ("", string.IsNullOrEmpty(e.Message) ? e.GetType().Name : e.Message);
            }
            finally
            {
                content.Dispose();
            }
        }

        public void Dispose() => cancel.Cancel();
    }
}
