namespace Kiroa.Engine;

/// <summary>An HTTP request that runs beside the game. A routine waits for it by yielding it; it never throws.</summary>
public sealed class WebRequest : IWaitable
{
    private static readonly Lazy<HttpClient> client = new(() => new() { Timeout = TimeSpan.FromSeconds(30) });

    private readonly Task<(byte[] Bytes, string? Error)> answer;

    private WebRequest(HttpMethod method, string url, HttpContent? content) =>
        answer = Task.Run(() => Send(method, url, content));

    public bool IsDone => answer.IsCompleted;

    /// <summary>Why a finished request failed, on the network or at the server; otherwise null.</summary>
    public string? Error => IsDone ? answer.Result.Error : null;

    public byte[] Bytes => IsDone ? answer.Result.Bytes : [];

    public static WebRequest Get(string url) => new(HttpMethod.Get, url, null);

    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields) =>
        new(HttpMethod.Post, url, new FormUrlEncodedContent(fields));

    /// <summary>Holds up the game until the request is done.</summary>
    public void Finish() => answer.Wait();

    private static async Task<(byte[], string?)> Send(HttpMethod method, string url, HttpContent? content)
    {
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = content };
            using var response = await client.Value.SendAsync(request);
            return response.IsSuccessStatusCode
                ? (await response.Content.ReadAsByteArrayAsync(), null)
                : ([], $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception error)
        {
            return ([], error.Message);
        }
    }
}
