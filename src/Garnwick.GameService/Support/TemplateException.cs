/*
 * Carries a numeric result code, and optionally the response it was taken from, with a message
 * formatted in the invariant culture.
 */
using System.Globalization;
using Garnwick.GameService.Net;

namespace Garnwick.GameService.Support;

/// <summary>Ends the handling of a request with a result code.</summary>
public sealed class TemplateException(int errorCode, string format, params object?[] args)
    : Exception(string.Format(CultureInfo.InvariantCulture, format, args))
{
    /// <summary>
    /// Copies the code out at construction, so a later change to the response's errorCode does not
    /// reach ErrorCode.
    /// </summary>
    public TemplateException(BaseResponse response, string format, params object?[] args) : this(response.errorCode, format, args) =>
        Response = response;

    public int ErrorCode => errorCode;

    /// <summary>
    /// Null when the exception was built from a bare code.
    /// </summary>
    public BaseResponse? Response { get; }
}
