/*
 * Checks the record that holds an action with its two arguments: how Set replaces them, how Invoke
 * runs them with or without clearing, and how records print. The cases worth care are null actions
 * and actions that change their own record.
 */
namespace Sniper.Tests.Framework;

public sealed class CompletionCallbackTests
{
    [Fact]
    public void Set_without_an_action_keeps_what_was_held()
    {
        object w = "w";
        var seen = new List<object?>();
        var record = new CompletionCallback((a, b) => seen.Add(a), w, null);
        // A null action makes the whole call void: the arguments stay as well, so both runs still
        // see the first w.
        record.Set(null, "other", "other");
        record.Invoke(clear: false);
        record.Invoke(clear: false);
        Assert.Equal(new[] { w, w }, seen);
        Assert.True(record.IsSet);
    }

    [Fact]
    public void Invoke_with_clear_runs_once_and_an_empty_record_does_nothing()
    {
        var runs = 0;
        var record = new CompletionCallback((a, b) => runs++, null, null);
        record.Invoke(clear: true);
        record.Invoke(clear: true);
        Assert.Equal(1, runs);
        Assert.False(record.IsSet);
        Assert.Null(record.action);
        new CompletionCallback().Invoke(clear: false);
        new CompletionCallback(null, "w", "l").Invoke(clear: true);
    }

    [Fact]
    public void An_action_that_arms_its_own_record_again_keeps_the_new_action()
    {
        var record = new CompletionCallback();
        var second = 0;
        MessageHandler next = (a, b) => second++;
        record.Set((a, b) => record.Set(next, "again", null), "first", null);
        // The record must be emptied before its action runs; clearing afterwards would wipe the
        // action just set.
        record.Invoke(clear: true);
        Assert.True(record.IsSet);
        Assert.Equal("again", record.wParam);
        record.Invoke(clear: true);
        Assert.Equal(1, second);
        Assert.False(record.IsSet);
    }

    [Fact]
    public void Text_forms()
    {
        Assert.Equal("( , )", new CompletionCallback().ToString());
        var record = new IntRecord();
        // Text is not parsed into the number, so the value stays 0 until an int is given.
        record.Set("7");
        Assert.Equal("0 (IntRecord)", record.ToString());
        record.Set(7);
        Assert.Equal(7, record.Value);
    }
}
