/*
 * Runs web requests against a server on the local machine and checks what each side received. A
 * request finishes only while the world is moved on, so each one goes through Finished before its
 * result is read.
 */
using System.Net;

namespace Kiroa.Engine.Tests.Services;

public sealed class WebRequestTests : TestWorld
{
    [Fact]
    public void A_get_brings_the_bytes_and_a_post_sends_an_escaped_form()
    {
        using var server = new LoopbackServer();

        var got = Finished(WebRequest.Get($"{server.Url}/file"));
        // A space becomes "+", "ü" its two UTF-8 bytes %C3%BC, and an empty value still sends
        // "c=".
        Finished(WebRequest.PostForm($"{server.Url}/form", [new("a b", "ü&="), new("c", "")]));

        Assert.Null(got.Error);
        Assert.Equal("hello"u8, got.Bytes);
        Assert.Equal([("GET /file HTTP/1.1", ""), ("POST /form HTTP/1.1", "a+b=%C3%BC%26%3D&c=")], server.Requests);
    }

    [Fact]
    public void A_refusal_or_a_bad_address_is_an_error_text_and_no_exception()
    {
        using var server = new LoopbackServer { Status = HttpStatusCode.NotFound };

        var refused = Finished(WebRequest.Get(server.Url));

        Assert.StartsWith("HTTP 404", refused.Error);
        Assert.Empty(refused.Bytes);
        // Even text that is no address gives a request that finishes, with the reason in Error.
        Assert.NotNull(Finished(WebRequest.Get("no address")).Error);
    }

    private WebRequest Finished(WebRequest request)
    {
        LoopbackServer.Await(this, () => request.IsDone);
        return request;
    }
}
