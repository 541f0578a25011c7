/*
 * Supplies the shared rig as JSON text and a ready set of rig, puppet and animation state to pose
 * it with. Create parses the text through the real loader, so these tests depend on
 * PuppetRigLoader working. Rigged builds its puppet and state from one rig, and Step then drives
 * them frame by frame.
 */
using Tamsel.Engine.Puppets;

namespace Tamsel.Engine.Tests.Puppets;

/// <summary>A small rig that every puppet test poses: a body with an arm and eyes.</summary>
internal static class TestRigs
{
    /// <summary>
    /// Expected values in the tests are worked out from these numbers, so a change here moves them
    /// too. The arm's attachment, for example, lies 1 + 0.5 units from the body, and "blink" fades
    /// the arm from 1 to 0 over 0.5 s, passing 0.5 at 0.25 s.
    /// </summary>
    public const string Json = """
    {
      "name": "tester",
      "defaultMix": 0,
      "bones": [
        { "name": "root" },
        { "name": "body", "parent": "root", "y": 1 },
        { "name": "arm", "parent": "body", "x": 1 }
      ],
      "slots": [
        { "name": "body", "bone": "body", "attachment": "body" },
        { "name": "arm", "bone": "arm", "attachment": "arm", "color": "#ffffffcc" },
        { "name": "eyes", "bone": "body", "attachment": "eyes_open" }
      ],
      "skins": {
        "default": {
          "body": { "body": { "sprite": "t/body" } },
          "arm": { "arm": { "sprite": "t/arm", "x": 0.5 } },
          "eyes": { "eyes_open": { "sprite": "t/eyes_open" }, "eyes_closed": { "sprite": "t/eyes_closed" } }
        },
        "red": { "body": { "body": { "sprite": "t/body_red" } } }
      },
      "mixes": [ { "from": "left", "to": "right", "duration": 1.0 } ],
      "animations": {
        "move": { "bones": { "body": { "translate": [ { "time": 0, "x": 0 }, { "time": 1, "x": 10 } ] } } },
        "right": { "duration": 2, "bones": { "body": { "translate": [ { "time": 0, "x": 10 } ] } } },
        "left": { "duration": 2, "bones": { "body": { "translate": [ { "time": 0, "x": -10 } ] } } },
        "spin": { "bones": { "body": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 1, "angle": 90 } ] } } },
        "raise": { "duration": 1, "bones": { "arm": { "rotate": [ { "time": 0, "angle": 45 } ] } } },
        "blink": { "duration": 0.5,
                   "slots": { "eyes": { "attachment": [ { "time": 0, "name": "eyes_closed" } ] },
                              "arm": { "alpha": [ { "time": 0, "value": 1 }, { "time": 0.5, "value": 0 } ] } } },
        "steps": { "duration": 1, "events": [ { "time": 0, "name": "start" }, { "time": 0.25, "name": "step", "int": 1 }, { "time": 0.75, "name": "step", "int": 2 } ] }
      }
    }
    """;

    /// <summary>
    /// Parses anew on each call, so a test may alter its rig, as the placement tests do with
    /// sprites, without affecting another.
    /// </summary>
    public static PuppetRig Create() => PuppetRigLoader.Parse(Json, "tester.json");

    /// <summary>A puppet with its state, stepped like a game frame: update, apply, place bones.</summary>
    public sealed class Rigged
    {
        public Rigged()
        {
            Rig = Create();
            Puppet = new Puppet(Rig);
            State = new PuppetAnimationState(Rig);
        }

        public PuppetRig Rig { get; }

        public Puppet Puppet { get; }

        public PuppetAnimationState State { get; }

        /// <summary>
        /// Looked up on each access; the body bone is part of the JSON above, so the result is not
        /// null.
        /// </summary>
        public PuppetBone Body => Puppet.FindBone("body")!;

        public PuppetSlot Slot(string name) => Puppet.FindSlot(name)!;

        /// <summary>Runs <paramref name="frames"/> frames of <paramref name="seconds"/> each.</summary>
        public void Step(float seconds, int frames = 1)
        {
            for (var i = 0; i < frames; i++)
            {
                // The order matters: Update moves time on, Apply writes the pose for that time
                // into bones and slots, and UpdateWorldTransforms works out placements from it.
                // Placing the bones earlier would leave them a frame behind.
                State.Update(seconds);
                State.Apply(Puppet);
                Puppet.UpdateWorldTransforms();
            }
        }
    }
}
