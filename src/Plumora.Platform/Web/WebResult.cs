using System.Diagnostics.CodeAnalysis;

namespace Plumora.Platform.Web;

/// <summary>What a web request brought back: the content, or why there is none.</summary>
public sealed class WebResult<T>
    where T : class
{
    WebResult(T? content, WebFailure failure, int statusCode, string detail)
    {
        Content = content;
        Failure = failure;
        StatusCode = statusCode;
        Detail = detail;
    }

    public T? Content { get; }

    public WebFailure Failure { get; }

    /// <summary>The HTTP status the host answered with; 0 when it never answered.</summary>
    public int StatusCode { get; }

    /// <summary>A short reason for the log; empty on success.</summary>
    public string Detail { get; }

    [MemberNotNullWhen(true, nameof(Content))]
    public bool Ok => Content != null;

    public static WebResult<T> Success(T content, int statusCode = 200)
        => new(content ?? throw new ArgumentNullException(nameof(content)), WebFailure.None, statusCode, "");

    public static WebResult<T> Failed(WebFailure failure, string detail, int statusCode = 0)
    {
        if (failure == WebFailure.None) throw new ArgumentException("A failed result needs a reason.", nameof(failure));
        return new(null, failure, statusCode, detail);
    }

    /// <summary>The same failure, for a result of another content type.</summary>
    public WebResult<TOther> FailureAs<TOther>()
        where TOther : class
        => Ok ? throw new InvalidOperationException("This result succeeded.") : WebResult<TOther>.Failed(Failure, Detail, StatusCode);

    public override string ToString() => Ok ? $"ok ({StatusCode})" : $"{Failure}: {Detail}";
}
