/*
 * Builds JSON text in a buffer while a stack of scopes records what may legally come next. Callers
 * open a root object or array, add keys and values, and close it, and most calls return the
 * stringer for chaining. A step first pops the scope it expects through Leave and then pushes the
 * scope that follows, so a call out of order throws. For {"a":1} the stack's top goes from
 * EMPTY_OBJECT to DANGLING_KEY to NONEMPTY_OBJECT and is then popped. JSONObject and JSONArray
 * write themselves by calling back into the same stringer.
 */
using System.Globalization;
using System.Text;

namespace Garnwick.Publisher.Compliance;

/// <summary>Writes JSON piece by piece, and refuses pieces that do not nest.</summary>
public sealed class JSONStringer(int indentSpaces = 0)
{
    private const string NestingProblem = "Nesting problem";

    private readonly StringBuilder text = new();
    /// <summary>
    /// Holds one entry for each open bracket, so its count is also the indentation depth.
    /// </summary>
    private readonly Stack<Scope> stack = [];

    private enum Scope
    {
        EMPTY_ARRAY,
        NONEMPTY_ARRAY,
        EMPTY_OBJECT,
        DANGLING_KEY,
        NONEMPTY_OBJECT,
    }

    /// <summary>
    /// JSON has no form for NaN or the infinities, so they throw.
    /// </summary>
    public static string numberToString(double number) => double.IsFinite(number)
        ? number.ToString(CultureInfo.InvariantCulture)
        : throw new ArgumentException(FormattableString.Invariant($"Forbidden numeric value: {number}"));

    public JSONStringer @object() => Open(Scope.EMPTY_OBJECT, '{');

    public JSONStringer endObject() => Close(Scope.EMPTY_OBJECT, Scope.NONEMPTY_OBJECT, '}');

    public JSONStringer array() => Open(Scope.EMPTY_ARRAY, '[');

    public JSONStringer endArray() => Close(Scope.EMPTY_ARRAY, Scope.NONEMPTY_ARRAY, ']');

    public JSONStringer key(string? name)
    {
        if (name is null)
            throw new ArgumentException("Names must be non-null");
        // The first key of an object gets no comma. The DANGLING_KEY left on top makes a second
        // key or a closing brace throw until a value has been written.
        BeginMember(Leave(Scope.EMPTY_OBJECT, Scope.NONEMPTY_OBJECT) == Scope.EMPTY_OBJECT, Scope.DANGLING_KEY);
        text.Append(Quote(name));
        return this;
    }

    public JSONStringer value(object? item)
    {
        // A value needs an open array or a pending key. A root must be opened with object or
        // array, not passed in here.
        if (stack.Count == 0)
            throw new InvalidOperationException(NestingProblem);

        switch (item)
        {
            case JSONObject members:
                // No BeginValue here: the nested writer opens its own bracket, and Open already
                // places the comma or colon.
                members.writeTo(this);
                break;
            case JSONArray items:
                items.writeTo(this);
                break;
            default:
                // Worked out before BeginValue, so a forbidden number throws while the buffer and
                // the stack are still unchanged.
                var literal = item switch
                {
                    string words => Quote(words),
                    double or float => numberToString(Convert.ToDouble(item, CultureInfo.InvariantCulture)),
                    _ => JSONObject.Write(item),
                };
                BeginValue();
                text.Append(literal);
                break;
        }

        return this;
    }

    public override string ToString() => text.ToString();

    private static string Quote(string words) => '"' + string.Concat(words.Select(letter => letter switch
    {
        '"' or '\\' or '/' => $"\\{letter}",
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        < ' ' => FormattableString.Invariant($"\\u{(int)letter:x4}"),
        _ => letter.ToString(),
    })) + '"';

    private JSONStringer Open(Scope scope, char bracket)
    {
        // Inside another container the bracket is itself a value, so the parent's scope is
        // advanced first. With an empty stack, any text in the buffer means that a root was
        // already finished.
        if (stack.Count > 0)
            BeginValue();
        else if (text.Length > 0)
            throw new InvalidOperationException("Nesting problem: multiple top-level roots");
        stack.Push(scope);
        text.Append(bracket);
        return this;
    }

    private JSONStringer Close(Scope empty, Scope filled, char bracket)
    {
        // Leave has popped the scope by now, so the closing bracket is indented to the level of
        // its parent. An empty container gets no line break and stays {} or [].
        if (Leave(empty, filled) == filled)
            NewLine();
        text.Append(bracket);
        return this;
    }

    private void BeginValue()
    {
        // After a key the value completes a member and only a colon is due. In an array it is a
        // new element, which needs a comma unless it is the first.
        var scope = Leave(Scope.EMPTY_ARRAY, Scope.NONEMPTY_ARRAY, Scope.DANGLING_KEY);
        if (scope != Scope.DANGLING_KEY)
        {
            BeginMember(scope == Scope.EMPTY_ARRAY, Scope.NONEMPTY_ARRAY);
            return;
        }

        stack.Push(Scope.NONEMPTY_OBJECT);
        text.Append(indentSpaces > 0 ? ": " : ":");
    }

    private void BeginMember(bool isFirst, Scope next)
    {
        // Pushed before NewLine so that the depth counts the container this member belongs to.
        stack.Push(next);
        if (!isFirst)
            text.Append(',');
        NewLine();
    }

    /// <summary>
    /// Peeks before popping, so a refused call leaves the stack as it was.
    /// </summary>
    private Scope Leave(params Scope[] allowed) =>
        stack.TryPeek(out var scope) && allowed.Contains(scope) ? stack.Pop() : throw new InvalidOperationException(NestingProblem);

    private void NewLine()
    {
        // With two spaces and two open containers the next line starts with four spaces. Zero
        // keeps everything on one line.
        if (indentSpaces > 0)
            text.Append('\n').Append(' ', indentSpaces * stack.Count);
    }
}
