using System.Collections;
using Plumora.Engine.Core;
using Plumora.Engine.Rendering;
using Plumora.Engine.Routines;
using Plumora.Game.board;
using Plumora.Platform.Time;

namespace Plumora.Game.birds;

/// <summary>
/// Keeps a bird alive on its branch: the wings flap and the body bobs at speeds that follow the
/// game speed and the bird's own excitement, and the bird blinks now and then.
/// </summary>
public sealed class Bird_Animation : GameBehaviour
{
    public Transform? Body, Left_Wing, Right_Wing, Eyes;
    public Animator? Left_Wing_Ani, Right_Wing_Ani, Body_Ani;
    public Bird? My_Bird;
    public float timeLeft;
    public float Time_Manager;
    public float Wing_Speed = 1, Body_Speed = 1;
    public float Wing_Up_Value, Wing_Down_Value, Body_Up_Value, Body_Down_Value;
    public bool status = true;

    protected override void Awake()
    {
        // Every new bird reseeds the shared generator from the clock's milliseconds.
        World.Random = new Random(Ctx.Clock.LocalNow().Millisecond);
        float r = 5f + (float)World.Random.NextDouble() * 2f;
        timeLeft = Time_Manager = r;
        My_Bird = transform.parent?.gameObject.GetComponent<Bird>();
    }

    protected override void Update()
    {
        float speed = Synchronizer.Speed;
        timeLeft -= Time.deltaTime * speed;
        if (timeLeft < 0)
        {
            timeLeft = Time_Manager;
            StartCoroutine(Eyes_Shut());
            StartCoroutine(Eyes_Open(0.25f / speed));
        }
        if (My_Bird != null)
        {
            float wings = speed != 1f ? Math.Clamp(speed, 1.5f, 3f) : My_Bird.Wings_Animation_Speed;
            if (Left_Wing_Ani != null) Left_Wing_Ani.speed = wings;
            if (Right_Wing_Ani != null) Right_Wing_Ani.speed = wings;
        }
        if (Body_Ani != null) Body_Ani.speed = speed;
    }

    IEnumerator Eyes_Shut()
    {
        yield return null;
        Eyes?.gameObject.SetActive(false);
    }

    IEnumerator Eyes_Open(float after)
    {
        yield return new WaitForSeconds(after);
        Eyes?.gameObject.SetActive(true);
    }
}
