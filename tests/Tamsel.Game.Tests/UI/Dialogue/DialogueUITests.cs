/*
 * Plays one conversation through the real dialogue screen, from the first line to closing. Time
 * moves only through Advance, and the same tap on the text does different things depending on when
 * it comes: ignored during the opening lock, then finishing the typing, then moving on. Answers
 * take a pick and a separate confirm.
 */
using Tamsel.Content.Characters;
using Tamsel.Engine.UI;
using Tamsel.Events.Records;
using Tamsel.Game.Tests.UI.ShopSeller;
using Tamsel.Lib.UI;
using Tamsel.UI.Shell;
using static Tamsel.Game.Tests.Gameplay.Dialogue.DialogueWorld;

namespace Tamsel.Game.Tests.UI.Dialogue;

public class DialogueUITests
{
    [Fact]
    public void Taps_wait_out_the_lock_finish_the_typing_and_only_the_confirm_button_confirms_a_picked_answer()
    {
        using var game = new GameSceneFixture();
        var npc = new NPC { Key = "test_npc", Id = Guid.NewGuid().ToString(), Name = "Peb", Portrait = "characters/villagers/peb/portrait" };
        // One line, then a question. Only the second answer leads to a further script, so seeing
        // the reply proves which answer was confirmed.
        npc.DefaultDialogue = Script("hello", Say("Hello there, neighbour. Lovely day, isn't it?"),
            Ask(Answer("It is!"), Answer("Too windy!", Script("windy", Say("Hold on to your hat, then!")))));
        game.Advance(0.5f);
        game.Shell.OpenDialogue(new NpcEventDto { NPC = npc });
        var root = game.Root(ShellDocuments.DialogueUI);
        var text = root.Q<Label>("CharacterText")!;
        game.Advance(0.05f);

        // Only 0.05 s after opening, so the lock must swallow this tap and leave the line
        // unfinished.
        game.Tap("CharacterText");
        Assert.NotEqual("Hello there, neighbour. Lovely day, isn't it?", text.Text);
        game.Advance(0.2f);
        // 0.25 s after opening the lock is over, and the tap completes the line at once.
        game.Tap("CharacterText");
        Assert.Equal("Hello there, neighbour. Lovely day, isn't it?", text.Text);
        Assert.Equal("Peb", root.Q<Label>("CharacterName")!.Text);

        game.Tap("CharacterText");
        Assert.True(root.Q("PlayerPanel")!.IsDisplayed());
        Assert.True(root.Q("PlayerConfirmButton")!.IsDisplayed());
        // Picking an answer only moves the selector, so the panel must stay open.
        game.Tap("PlayerOption1");
        Assert.True(root.Q("PlayerPanel")!.IsDisplayed());
        game.Tap("PlayerOption2");
        Assert.True(root.Q("PlayerOptionSelector2")!.IsDisplayed());
        Assert.False(root.Q("PlayerOptionSelector1")!.IsDisplayed());

        game.Tap("PlayerConfirmButton");
        // Long enough for the reply to type itself out with no tap.
        game.Advance(2f);
        Assert.True(root.Q("CharacterPanel")!.IsDisplayed());
        Assert.Equal("Hold on to your hat, then!", text.Text);
        // The line is complete and nothing follows it, so this tap ends the dialogue.
        game.Tap("CharacterText");
        game.Advance(0.3f);
        Assert.False(game.Shell.IsUIDocumentOpen(ShellDocuments.DialogueUI));
    }
}
