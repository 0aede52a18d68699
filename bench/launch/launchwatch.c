/*
 * Starts a program and times, by the pixels on the X screen, how long it takes to show a picture.
 *
 *   launchwatch capture OUT.raw SETTLE_MS -- PROGRAM ARGS...
 *       starts PROGRAM, waits SETTLE_MS, writes the root window's pixels to OUT.raw, stops PROGRAM.
 *   launchwatch watch REF.raw TIMEOUT_MS -- PROGRAM ARGS...
 *       starts PROGRAM and grabs the root window over and over until its pixels equal REF.raw;
 *       prints "pixels: T ms (previous grab P ms)", both from just before the fork, and stops
 *       PROGRAM. The picture first appeared between P (the start of the last grab that did not
 *       show it) and T (the end of the first that did). Exit code 1 on a timeout.
 *
 * PROGRAM's output goes to launchwatch's own. Grabs go through shared memory (a grab of a
 * 1280x2000 screen takes 2-4 ms on Xvfb). Build: gcc -O2 -o launchwatch launchwatch.c -lX11 -lXext
 */
#include <X11/Xlib.h>
#include <X11/Xutil.h>
#include <X11/extensions/XShm.h>
#include <signal.h>
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <sys/ipc.h>
#include <sys/shm.h>
#include <sys/wait.h>
#include <time.h>
#include <unistd.h>

static double now_ms(void)
{
    struct timespec t;
    clock_gettime(CLOCK_MONOTONIC, &t);
    return t.tv_sec * 1000.0 + t.tv_nsec / 1e6;
}

static void stop(pid_t child)
{
    kill(child, SIGTERM);
    for (int i = 0; i < 300; i++) {
        if (waitpid(child, NULL, WNOHANG) == child) {
            return;
        }
        usleep(10000);
    }
    kill(child, SIGKILL);
    waitpid(child, NULL, 0);
}

int main(int argc, char **argv)
{
    if (argc < 6 || strcmp(argv[4], "--") != 0 || (strcmp(argv[1], "capture") != 0 && strcmp(argv[1], "watch") != 0)) {
        fprintf(stderr, "usage: launchwatch capture|watch FILE MS -- PROGRAM ARGS...\n");
        return 2;
    }
    int capture = strcmp(argv[1], "capture") == 0;
    const char *file = argv[2];
    double limit = atof(argv[3]);

    Display *display = XOpenDisplay(NULL);
    if (display == NULL || !XShmQueryExtension(display)) {
        fprintf(stderr, "launchwatch: no X display with shared memory\n");
        return 2;
    }
    int screen = DefaultScreen(display);
    Window root = RootWindow(display, screen);
    int width = DisplayWidth(display, screen), height = DisplayHeight(display, screen);
    XShmSegmentInfo shm;
    XImage *image = XShmCreateImage(display, DefaultVisual(display, screen), DefaultDepth(display, screen), ZPixmap, NULL, &shm, width, height);
    size_t size = (size_t)image->bytes_per_line * image->height;
    shm.shmid = shmget(IPC_PRIVATE, size, IPC_CREAT | 0600);
    shm.shmaddr = image->data = shmat(shm.shmid, NULL, 0);
    shm.readOnly = False;
    XShmAttach(display, &shm);
    shmctl(shm.shmid, IPC_RMID, NULL);

    unsigned char *reference = NULL;
    if (!capture) {
        FILE *in = fopen(file, "rb");
        reference = malloc(size);
        if (in == NULL || fread(reference, 1, size, in) != size) {
            fprintf(stderr, "launchwatch: %s is not a picture of this screen\n", file);
            return 2;
        }
        fclose(in);
    }

    double started = now_ms();
    pid_t child = fork();
    if (child == 0) {
        execvp(argv[5], argv + 5);
        perror("launchwatch: exec");
        _exit(127);
    }

    if (capture) {
        usleep((useconds_t)(limit * 1000));
        XShmGetImage(display, root, image, 0, 0, AllPlanes);
        stop(child);
        FILE *out = fopen(file, "wb");
        if (out == NULL || fwrite(image->data, 1, size, out) != size || fclose(out) != 0) {
            fprintf(stderr, "launchwatch: cannot write %s\n", file);
            return 2;
        }
        return 0;
    }

    double previous = 0;
    for (;;) {
        double asked = now_ms();
        XShmGetImage(display, root, image, 0, 0, AllPlanes);
        double grabbed = now_ms();
        if (memcmp(image->data, reference, size) == 0) {
            printf("pixels: %.0f ms (previous grab %.0f ms)\n", grabbed - started, previous - started);
            fflush(stdout);
            stop(child);
            return 0;
        }
        if (grabbed - started > limit || waitpid(child, NULL, WNOHANG) == child) {
            fprintf(stderr, "launchwatch: the picture never showed\n");
            stop(child);
            return 1;
        }
        previous = asked;
        usleep(500);
    }
}
