namespace Tarn.Services;

/// <summary>
/// Ends a request with an answer <c>{code, msg}</c>: thrown by the checks of a request's shape and by
/// the rules, caught where the answer is written.
/// </summary>
public sealed class Refusal(int code, string msg) : Exception(msg)
{
    public int Code { get; } = code;
}
